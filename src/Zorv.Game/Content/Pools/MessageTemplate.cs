/*
 * Builds the object that PoolContent registers as the message pool's template: the ItemMessage
 * component on the root holds the text child, which starts empty.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pools;

/// <summary>The pooled floating message: a dark pill with a bright line of text.</summary>
internal static class MessageTemplate
{
    static readonly Vector2 Size = new(860f, 110f);

    public static GameObject Build()
    {
        var root = new GameObject(PoolNames.Message);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Size);
        var pill = root.AddComponent<Image>();
        pill.Color = Palette.PanelDark with { A = 245 };
        // Half of the height, 55 for 110, rounds each end into a full half circle.
        pill.CornerRadius = Size.Y / 2f;
        pill.RaycastTarget = false;
        var text = StyleKit.Text(root, "txtMessage", "", TypeScale.Body, Palette.TextOnDark, bold: true);
        root.AddComponent(new ItemMessage { txtMessage = text });
        return root;
    }
}
