/*
 * Opens the menu in each of two languages and checks which picture the start button's image
 * carries.
 */
using Zorv.Engine.UI;
using Zorv.Game.Content.Pictures;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>The start button's lettering in the player's language, through the real hub.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HubLetteringTests : MenuFixture
{
    /// <summary>
    /// The sprites must be registered before the menu opens. No weapon pictures are asked for, so
    /// the callback throws if it is ever called.
    /// </summary>
    public HubLetteringTests() => _ = PictureContent.Register(Engine.Resources, [], (_, _) => throw new InvalidOperationException("no weapons here"), CancellationToken.None);

    [Theory]
    [InlineData(LanguageModel.FONT_ENGLISH, "Sprites/LanguageUI/font_start")]
    [InlineData(LanguageModel.FONT_CHINESE, "Sprites/LanguageUI/font_start_cn")]
    public void The_start_button_says_start_in_the_players_language(string language, string picture)
    {
        // Set before OpenMenu, and put back to English by the fixture's reset.
        LanguageModel.StartLanguage = language;
        OpenMenu();
        var letters = Node("Pager/Content/MainVew/btnGame/imgStart").GetComponent<Image>()!.Sprite;
        Assert.Equal(picture, letters?.Name);
    }
}
