using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>Currency pictures beyond the style's own icons: the heap of diamonds for larger rewards.</summary>
public static class CurrencyPictures
{
    public static Sprite DiamondHeap(string name)
    {
        var c = new PixelCanvas(160, 128);
        var diamond = StyleSprites.Icon(CurrencyIcon.Diamond);
        SpriteStamp.Draw(c, diamond, 0f, 36f, 88f, 88f);
        SpriteStamp.Draw(c, diamond, 72f, 36f, 88f, 88f);
        SpriteStamp.Draw(c, diamond, 34f, 0f, 96f, 96f);
        return c.ToSprite(name);
    }
}
