namespace Zorv.Game.Content.Props;

/// <summary>Registers the scenery props a battle scene places: the barrel, the glass pane and the door.</summary>
public static class PropContent
{
    public static void Register(ResourceRegistry resources)
    {
        BarrelTemplate.Register(resources);
        GlassTemplate.Register(resources);
        DoorTemplate.Register(resources);
    }
}
