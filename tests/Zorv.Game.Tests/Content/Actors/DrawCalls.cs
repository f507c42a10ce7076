using Zorv.Engine;
using Zorv.Engine.Rendering;

namespace Zorv.Game.Tests.Content.Actors;

/// <summary>How many draw calls a tree costs: every renderer that is switched on and in an active object.</summary>
public static class DrawCalls
{
    public static int Of(GameObject root)
    {
        var renderers = new List<Renderer>();
        root.GetComponentsInChildren(renderers);
        int count = 0;
        foreach (var renderer in renderers)
            if (renderer.IsActiveAndEnabled) count++;
        return count;
    }
}
