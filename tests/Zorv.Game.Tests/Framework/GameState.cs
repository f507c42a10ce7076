using Zorv.Game.Boot;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Framework.Resources;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Framework;

/// <summary>The process-wide state a run builds, forgotten as a new process would start without it.</summary>
public static class GameState
{
    public static void Reset(IDeviceHost device)
    {
        if (UIMgr.HasInstance) UIMgr.Instance.Dispose();
        UIMgr.ResetInstance();
        PoolManager.ResetInstance();
        ResManager.ResetInstance();
        SystemUtils.ResetInstance();
        GameManager.ResetInstance();
        AndroidUtils.Reset(device);
    }
}
