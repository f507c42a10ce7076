using System.Text.Json;

namespace Zorv.Bot.Report;

/// <summary>The JSON shape of the report's files and the player processes' lines.</summary>
public static class ReportJson
{
    public static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
    public static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };
}
