/*
 * Runs a scene change behind a progress bar. Show starts the background load with activation held
 * back; Update then raises nowProcess towards the load's progress, draws the bar, marker and
 * percentage from it, and releases the scene at 100. OnStart prepares the material and the
 * marker's end points that Update reads. Until Show has stored an operation Update does nothing,
 * so a rejected scene name never moves the bar.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Resources;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Tables;

namespace Zorv.Game.Boot;

/// <summary>
/// The loading screen "LoadView": loads a scene in the background and fills its bar by at most 2 % a frame,
/// holding the new scene back until the bar is full.
/// </summary>
public sealed class Loading : UIBase
{
    const string FillParameter = "_Fill";
    const float StepPercent = 2f;

    public Image? loadingSlider;
    public GameObject? move;
    public Vector3 offest;
    public Label? txtPercent;

    SceneLoadOperation? asyncOperation;
    UiMaterial? m_Material;
    Vector3 startPos;
    Vector3 endPos;
    /// <summary>
    /// Starts at -1, which no percentage equals, so the first one is written even if it is 0.
    /// </summary>
    int _shownPercent = -1;

    /// <summary>The shown percentage, 0 to 100.</summary>
    public float nowProcess { get; private set; }
    public float Fill => nowProcess / 100f;

    public override void OnStart()
    {
        base.OnStart();
        m_Material = loadingSlider?.Material;
        m_Material?.SetFloat(FillParameter, 0f);
        var bar = loadingSlider?.GameObject;
        startPos = EndPoint(bar, "Image/Left");
        endPos = EndPoint(bar, "Image/Right");
        if (move is not null) move.Position = startPos + offest;
        // BattleSceneCtr answers this by deactivating its own object.
        UIDispatcher.Instance.Dispatch(UIEvents.LoadViewShow);
    }

    /// <summary>Starts loading the scene named by the payload, with activation held back.</summary>
    public override void Show(object? obj)
    {
        GameObject.SetActive(true);
        if (loadingSlider is not null) loadingSlider.FillAmount = 0f;
        string? sceneName = obj as string;
        if (sceneName is null || !Engine.Scenes.Contains(sceneName))
        {
            Log.Error($"LoadView: there is no scene '{sceneName}' to load");
            Hide();
            return;
        }
        Log.Info($"loading scene {sceneName}");
        asyncOperation = Engine.Scenes.LoadSceneAsync(sceneName);
        asyncOperation.AllowSceneActivation = false;
    }

    protected override void Update()
    {
        if (asyncOperation is null) return;
        float progress = asyncOperation.Progress;
        // From 0.9 on the target is 100, so the bar can fill while activation is still held back;
        // a progress of 0.45 gives 45.
        float target = progress < 0.9f ? MathF.Floor(progress * 100f) : 100f;
        // Steps of 2 can pass an odd target by 1 (44 becomes 46 for 45), and filling takes at
        // least 50 frames however fast the load is.
        if (target > nowProcess) nowProcess = MathF.Min(100f, nowProcess + StepPercent);
        float fill = Fill;
        m_Material?.SetFloat(FillParameter, fill);
        if (move is not null) move.Position = Vector3.Lerp(startPos, endPos, fill) + offest;
        ShowPercent((int)nowProcess);
        if (nowProcess >= 100f) asyncOperation.AllowSceneActivation = true;
    }

    /// <summary>
    /// A missing bar or child gives the world origin instead of failing.
    /// </summary>
    static Vector3 EndPoint(GameObject? bar, string path) =>
        bar?.Find(path) is { } end ? end.RectTransform().WorldCenter : Vector3.Zero;

    void ShowPercent(int percent)
    {
        if (txtPercent is null || percent == _shownPercent) return;
        _shownPercent = percent;
        // Four characters fit the longest text, "100%", because nowProcess is capped at 100.
        Span<char> text = stackalloc char[4];
        percent.TryFormat(text, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
        text[length++] = '%';
        txtPercent.SetText(text[..length]);
    }

    public override void BeforOnDestroy()
    {
        loadingSlider = null;
        asyncOperation = null;
    }
}
