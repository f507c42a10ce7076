/*
 * Logs each screen hook as it runs into a list shared by several screens, so a test can check the
 * order of hooks between screens as well as within one.
 */
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Tests.Framework;

/// <summary>A screen that writes each hook it hears into a shared log as "Name.Hook".</summary>
public sealed class RecordingScreen(List<string> log) : UIBase
{
    public override void OnAwake() => log.Add($"{Name}.OnAwake");
    public override void OnBaseEnable() => log.Add($"{Name}.OnBaseEnable");

    public override void OnStart()
    {
        // Unlike the other hooks, this one keeps the base start-up work.
        base.OnStart();
        log.Add($"{Name}.OnStart");
    }

    public override void Show(object? obj) => log.Add($"{Name}.Show({obj})");
    public override void ViewOut() => log.Add($"{Name}.ViewOut");
    public override void ViewGoBack() => log.Add($"{Name}.ViewGoBack");
    public override void OnPhoneClickBack() => log.Add($"{Name}.Back");
    public override void BeforOnDestroy() => log.Add($"{Name}.BeforOnDestroy");
}
