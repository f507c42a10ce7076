using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>Captions the language table has no entry for, in the interface's language.</summary>
public static class Words
{
    public static bool Chinese => LanguageModel.Instance.KEY == LanguageModel.FONT_CHINESE;

    public static string Say(string chinese, string english) => Chinese ? chinese : english;
}
