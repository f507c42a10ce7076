using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Content.Pools;

/// <summary>The pooled floating message: a dark pill with a bright line of text.</summary>
internal static class MessageTemplate
{
    public const string PoolName = "ItemMessage";

    public static GameObject Build()
    {
        var root = new GameObject(PoolName);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(900f, 110f));
        var pill = root.AddComponent<Image>();
        pill.Color = Rgba.Hex("#0B0F16").WithAlpha(0.85f);
        pill.CornerRadius = 40f;
        pill.RaycastTarget = false;
        var text = Ui.Label(root, "txtMessage", "", 46f, Rgba.Hex("#F2F5FA"), style: FontStyle.Bold);
        text.OutlineColor = Rgba.Black;
        text.OutlineWidth = 2f;
        root.AddComponent(new ItemMessage { txtMessage = text });
        return root;
    }
}
