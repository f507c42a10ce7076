/*
 * Gets the node's RectTransform and adds one when the lookup finds none, so even a call meant as a
 * read can change the node.
 */
namespace Zorv.Engine.UI;

/// <summary>Reaching the rectangle of any interface component.</summary>
public static class UiExtensions
{
    public static RectTransform RectTransform(this Component component) =>
        component.GetComponent<RectTransform>() ?? component.GameObject.AddComponent<RectTransform>();

    public static RectTransform RectTransform(this GameObject node) =>
        node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();
}
