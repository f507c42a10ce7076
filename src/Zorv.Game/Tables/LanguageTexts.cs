namespace Zorv.Game.Tables;

/// <summary>The text IDs the game looks up, with how many format arguments each is given.</summary>
public static class LanguageTexts
{
    public static readonly (int Id, int Arguments)[] Used =
    [
        (1000, 0), (1001, 0), (2000, 1), (2001, 1), (2003, 2), (2005, 3), (2007, 0), (2008, 0), (2009, 0), (2010, 1),
        (2017, 1), (2018, 1), (2019, 0), (2020, 0), (2021, 0), (2022, 0), (2023, 1), (2029, 1), (2031, 0), (2033, 0),
        (2034, 1), (2035, 0), (2036, 0), (2037, 0), (2038, 0), (2039, 0),
        (3000, 0), (3001, 0), (3002, 0), (3003, 0), (3004, 0), (3005, 0), (3006, 0), (3007, 0), (3008, 0), (3009, 0),
        (3010, 0), (3011, 0),
    ];

    /// <summary>IDs 3000 to 3011 name pictures of lettering under this folder.</summary>
    public const string PictureFolder = "Sprites/LanguageUI/";

    /// <summary>
    /// A lettering picture in a language: the table names one picture for both, and its Chinese painting sits
    /// beside the English one with "_cn" after the name.
    /// </summary>
    public static string Picture(string name, bool chinese) => PictureFolder + name + (chinese ? "_cn" : "");
}
