namespace Zorv.Game.MenuUi;

/// <summary>
/// Where the bottom bar puts its tabs: one contiguous row whose left edge lies at minus one tab width, the
/// selected tab wider than the others. Positions are the tabs' centres in the bar's row units.
/// </summary>
public static class MenuTabs
{
    public const float itemX = 295.275f;
    public const float maxX = 494.45f;
    public const float itemY = 210.4f;
    /// <summary>How much lower the selected tab is, and how much higher its icon sits.</summary>
    public const float SelectedDrop = 30f;
    public const float SelectedIconScale = 1.3f;

    /// <summary>Width of the whole row.</summary>
    public static float RowWidth(int tabs) => itemX * (tabs - 1) + maxX;

    /// <summary>The centre of tab k while tab index is selected.</summary>
    public static float X(int k, int index)
    {
        const float h = itemX / 2f;
        if (k < index) return itemX * k - h;
        if (k == index) return maxX / 2f + itemX * (index - 1);
        return itemX * (k - 1) + maxX - h;
    }

    public static float Width(int k, int index) => k == index ? maxX : itemX;

    public static float Height(int k, int index) => k == index ? itemY - SelectedDrop : itemY;
}
