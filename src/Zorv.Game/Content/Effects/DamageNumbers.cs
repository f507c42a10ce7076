using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The floating damage numbers of the battle overlay, as interface objects with their text "txtDamage": a
/// bold white number with a dark rim, and for a head shot a bigger gold one with a red rim that reads at a glance.
/// Each pops in: it appears small, overshoots and settles.
/// </summary>
public static class DamageNumbers
{
    public const string NormalPath = "Markers/txtDamage";
    public const string HeadShotPath = "Markers/txtDamageShotHead";
    public const string TextName = "txtDamage";

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(NormalPath, Normal);
        resources.RegisterTemplate(HeadShotPath, HeadShot);
    }

    public static GameObject Normal() => Build("txtDamage", TypeScale.Heading, Palette.TextOnDark, new Rgba(20, 24, 40), 6f, 1.3f);

    public static GameObject HeadShot() => Build("txtDamageShotHead", TypeScale.Title, Palette.Warning, new Rgba(170, 20, 30), 8f, 1.55f);

    static GameObject Build(string name, float size, Rgba color, Rgba outline, float outlineWidth, float overshoot)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(360f, size * 1.4f));
        var text = StyleKit.Text(root, TextName, "", size, color, bold: true);
        text.OutlineColor = outline;
        text.OutlineWidth = outlineWidth;
        root.AddComponent(new ScalePop { Overshoot = overshoot });
        return root;
    }
}
