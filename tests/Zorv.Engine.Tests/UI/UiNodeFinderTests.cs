using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

/// <summary>Interface nodes by path: the screen's name is looked for under the canvases, active ones first.</summary>
public sealed class UiNodeFinderTests : UiFixture
{
    [Fact]
    public void The_shallowest_showing_screen_wins_a_hidden_one_counts_only_alone_and_level_objects_are_not_searched()
    {
        var layer = Ui.Node(Root, "Layer").GameObject;
        var hidden = Ui.Node(Root, "Shop").GameObject;
        Ui.Node(hidden, "btnClose");
        hidden.SetActive(false);
        var deeper = Ui.Node(layer, "Shop").GameObject;
        var close = Ui.Node(deeper, "btnClose").GameObject;
        // An object of the level with a child of the same name is not an interface node.
        var crate = new GameObject("Crate");
        new GameObject("Shop", crate);
        Frames(1);

        Assert.Same(close, UiNodeFinder.Find(Engine, "Shop/btnClose"));
        Assert.Same(deeper, UiNodeFinder.Find(Engine, "Shop"));
        deeper.SetActive(false);
        Assert.Same(hidden, UiNodeFinder.Find(Engine, "Shop"));
        Assert.Same(crate, UiNodeFinder.Find(Engine, "Crate"));
        Assert.Null(UiNodeFinder.Find(Engine, "Shop/btnMissing"));
        GameObject.Destroy(hidden);
        GameObject.Destroy(deeper);
        Frames(1);
        Assert.Null(UiNodeFinder.Find(Engine, "Shop"));
    }
}
