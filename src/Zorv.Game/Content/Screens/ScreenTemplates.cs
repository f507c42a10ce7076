/*
 * Connects resource paths to the methods that build the screens. Register hands the registry a
 * builder for each path, not a finished object, so no screen is made during registration. Most
 * paths join UIMgr.TemplateFolder with a name constant of the view, and the shown templates give
 * their root that same constant, which keeps path and object name in step. The message canvas is
 * the one object built here.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.MenuUi.Rewards;

namespace Zorv.Game.Content.Screens;

/// <summary>Registers the screen templates under "UI/" and the message canvas every scene makes.</summary>
public static class ScreenTemplates
{
    /// <summary>Above every scene canvas: messages and the loading screen cover all screens.</summary>
    const int MessageCanvasOrder = 100;

    /// <summary>
    /// A screen that is to be loaded by path needs an entry here or in a Register of its own.
    /// RolePageTemplate has none because its Build needs an existing page and returns a view.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        // This constant is already the whole path, so no folder is put in front of it.
        resources.RegisterTemplate(SceneLayers.MessageCanvasPath, BuildMessageCanvas);
        resources.RegisterTemplate(UIMgr.TemplateFolder + UIMgr.LoadViewName, LoadViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + PrivacyView.ViewName, PrivacyViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + MenuSceneCtr.MenuViewName, MenuViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + GameView.ViewName, GameViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + DieTimeView.ViewName, DieTimeViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + OverView.ViewName, OverViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + EnemyInfoView.ViewName, EnemyInfoViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + GuideView.ViewName, GuideViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + TryWeaponView.ViewName, TryWeaponViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + RateView.ViewName, RateViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + RewardView.ViewName, RewardViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + NextRewardView.ViewName, NextRewardViewTemplate.Build);
        // Hands over the registry so that this template can enter its own paths.
        LocationCanvasTemplate.Register(resources);
        resources.RegisterTemplate(UIMgr.TemplateFolder + UpQualityView.ViewName, UpQualityViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + ExchangeWindowView.ViewName, ExchangeWindowTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + TaskView.ViewName, TaskViewTemplate.Build);
        resources.RegisterTemplate(UIMgr.TemplateFolder + SignView.ViewName, SignViewTemplate.Build);
        // The key comes from the view's constant and not from the template's class name; the two
        // are spelled differently here.
        resources.RegisterTemplate(UIMgr.TemplateFolder + OfflineView.ViewName, OffLineViewTemplate.Build);
        // Build takes arguments here, so lambdas wrap it. One builder serves three paths: the hub
        // version with inGame false, the battle and results versions with inGame true and
        // different names.
        resources.RegisterTemplate(UIMgr.TemplateFolder + SetView.HubName, () => SetViewTemplate.Build(SetView.HubName, inGame: false));
        resources.RegisterTemplate(UIMgr.TemplateFolder + SetView.BattleName, () => SetViewTemplate.Build(SetView.BattleName, inGame: true));
        resources.RegisterTemplate(UIMgr.TemplateFolder + SetView.ResultsName, () => SetViewTemplate.Build(SetView.ResultsName, inGame: true));
    }

    /// <summary>
    /// Makes an empty canvas with a sort order, the UI layer and the aspect component; messages are
    /// added to it by other code.
    /// </summary>
    static GameObject BuildMessageCanvas()
    {
        var canvas = Ui.Canvas("MessageCanvas", MessageCanvasOrder);
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<CanvasAspectMatch>();
        return canvas.GameObject;
    }
}
