using Zorv.Engine.UI;

namespace Zorv.Game.Framework.Scenes;

/// <summary>
/// A scene's interface input switch: the interface takes touches while this object is active. The menu
/// deactivates it while a load runs; the next scene's own switch turns input back on.
/// </summary>
public sealed class SceneInputSwitch : Component
{
    protected override void OnEnable() => Engine.Ui.InputEnabled = true;

    protected override void OnDisable()
    {
        Engine.Ui.InputEnabled = false;
    }
}
