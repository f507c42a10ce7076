using Zorv.Game.Framework.Scenes;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Boot;

/// <summary>
/// The privacy gate: asks for consent when none was given, and once the "privacy" key exists loads the
/// start-up scene in place of the gate.
/// </summary>
public sealed class StartLoading : Component
{
    bool consent, loaded;

    protected override void Start()
    {
        consent = SystemUtils.HasConsent;
        // The store is asked once; the answer arrives by the device callback (a query every frame made garbage every frame).
        if (!consent) SystemUtils.Instance.ShowPrivacy(() => consent = true);
    }

    protected override void Update()
    {
        if (loaded || !consent) return;
        loaded = true;
        Log.Info($"privacy consent given: loading scene {Engine.Scenes.NameAt(SceneNames.StartUpBuildIndex)}");
        Engine.Scenes.LoadSceneAsync(SceneNames.StartUpBuildIndex);
    }
}
