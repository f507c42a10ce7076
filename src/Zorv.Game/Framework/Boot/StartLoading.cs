using Zorv.Game.Config;

namespace Zorv.Game.Framework.Boot;

/// <summary>
/// The privacy gate: asks for consent when none was given, and once the "privacy" key exists loads the
/// start-up scene in place of the gate.
/// </summary>
public sealed class StartLoading : Component
{
    bool loaded;

    protected override void Start()
    {
        if (!SystemUtils.HasConsent) SystemUtils.Instance.ShowPrivacy();
    }

    protected override void Update()
    {
        if (loaded || !SystemUtils.HasConsent) return;
        loaded = true;
        Log.Info($"privacy consent given: loading scene {Engine.Scenes.NameAt(SceneNames.StartUpBuildIndex)}");
        Engine.Scenes.LoadSceneAsync(SceneNames.StartUpBuildIndex);
    }
}
