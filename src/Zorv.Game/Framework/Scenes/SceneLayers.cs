using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Framework.Scenes;

/// <summary>
/// Builds a scene's interface: the canvas with its three layers (hidden, active screens, top), the input
/// switch, and a controller of type T holding them, placed where the scene wants it.
/// </summary>
public static class SceneLayers
{
    /// <summary>Resource path of the message canvas template (floating messages and the loading screen).</summary>
    public const string MessageCanvasPath = "UI/MessageCanvas";

    /// <summary>The controller object is a child of the canvas when <paramref name="underCanvas"/>, so screens opened under it draw.</summary>
    public static T Build<T>(T controller, bool underCanvas = false) where T : SceneCtr
    {
        var canvas = Ui.Canvas("Canvas");
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<CanvasAspectMatch>();
        var host = underCanvas ? Ui.Fill(canvas.GameObject, typeof(T).Name).GameObject : new GameObject(typeof(T).Name);
        var hide = Ui.Fill(canvas.GameObject, "UIHide").GameObject;
        hide.SetActive(false);
        controller.m_Canvas = canvas;
        controller.m_UIHide = hide;
        controller.m_UIActive = Ui.Fill(canvas.GameObject, "UIActive").GameObject;
        controller.m_UIFirst = Ui.Fill(canvas.GameObject, "UIFirst").GameObject;
        controller.MessageCavas = GameEngine.Current.Resources.Load<Template>(MessageCanvasPath);
        var eventSystem = new GameObject("EventSystem");
        eventSystem.AddComponent<SceneInputSwitch>();
        controller.TakeInputSwitch(eventSystem);
        host.AddComponent(controller);
        return controller;
    }
}
