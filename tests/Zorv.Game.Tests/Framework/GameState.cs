using Zorv.Game.Framework;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Tests.Framework;

/// <summary>The process-wide state a run builds, forgotten as a new process would start without it.</summary>
public static class GameState
{
    public static void Reset(IDeviceHost device)
    {
        SingletonRegistry.ResetAll();
        AndroidUtils.Reset(device);
        Zorv.Game.MenuUi.MenuAdverts.ShowRewardVideo = null;
        Zorv.Game.MenuUi.MainVew.isexceed100Coins = false;
        Zorv.Game.Tables.LanguageModel.StartLanguage = Zorv.Game.Tables.LanguageModel.FONT_ENGLISH;
    }
}
