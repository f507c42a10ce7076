/*
 * Builds a glow, a ring and motes as centred images under one root, then hands them to an
 * UpgradeBurst that animates them. The two public methods supply only name, timing, reach, colours
 * and mote count. Colours must be set before Setup, which records them as the values to fade from.
 */
using Zorv.Engine.UI;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The two level-up flourishes of the weapon screens, as interface objects placed by the caller: a golden one
/// on the weapon list and a smaller blue-white one on the weapon detail panel.
/// </summary>
internal static class UpgradeEffects
{
    public static GameObject WeaponList() => Build(Pools.PoolNames.WeaponUp, length: 3f, reach: 420f,
        ring: new Rgba(255, 214, 90, 230), glow: new Rgba(255, 190, 60, 150), mote: new Rgba(255, 244, 190), motes: 12);

    public static GameObject Detail() => Build(Pools.PoolNames.WeaponUpDetail, length: 2f, reach: 300f,
        ring: new Rgba(150, 225, 255, 230), glow: new Rgba(90, 190, 255, 140), mote: new Rgba(235, 250, 255), motes: 10);

    static GameObject Build(string name, float length, float reach, Rgba ring, Rgba glow, Rgba mote, int motes)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(reach));
        var glowImage = Centred(root, "Glow", glow, reach * 0.8f);
        glowImage.Softness = reach * 0.25f;
        var ringImage = Centred(root, "Ring", Rgba.Clear, reach * 0.3f);
        ringImage.BorderWidth = 14f;
        ringImage.BorderColor = ring;
        ringImage.Color = new Rgba(ring.R, ring.G, ring.B, 40);
        var moteImages = new Image[motes];
        for (int i = 0; i < motes; i++)
        {
            // Even motes are larger, and Setup also gives even indices the full distance, so the
            // big ones fly farther.
            moteImages[i] = Centred(root, $"Mote{i}", mote, i % 2 == 0 ? 26f : 18f);
            moteImages[i].Softness = 4f;
        }
        var burst = new UpgradeBurst();
        // Setup precedes AddComponent because the burst's OnEnable writes to these images. Ring
        // and motes fade out by 0.55 s; the glow lasts the whole length.
        burst.Setup(ringImage, glowImage, moteImages, length, spreadTime: 0.55f, reach);
        root.AddComponent(burst);
        return root;
    }

    static Image Centred(GameObject parent, string name, Rgba color, float size)
    {
        // A corner radius of half the size makes the square a circle.
        var image = Ui.Image(parent, name, color, size * 0.5f);
        image.RectTransform.Place(new Vector2(0.5f), new Vector2(size));
        image.RaycastTarget = false;
        return image;
    }
}
