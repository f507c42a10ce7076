using Zorv.Game.Framework.Scenes;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Boot;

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
