using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Boot;

/// <summary>
/// The desktop host's consent dialog. Agree sends the accept answer to "unionSdkCallback" and closes;
/// Decline sends the refusal and keeps the dialog offered, with a line saying why the game waits. It plays
/// no click: it shows while the game's sounds are still being made, and a clip not yet made is waited for.
/// </summary>
public sealed class PrivacyView : UIBase
{
    public const string ViewName = "PrivacyView";

    public Button? btnAgree;
    public Button? btnDecline;
    /// <summary>Shown once the player has declined.</summary>
    public GameObject? txtDeclined;

    /// <summary>Opens the dialog on the current scene's interface.</summary>
    public static void Offer() => UIMgr.Instance.ShowUI(ViewName);

    public override void OnAwake()
    {
        if (btnAgree is not null) RegBtnClick(btnAgree, OnAgree);
        if (btnDecline is not null) RegBtnClick(btnDecline, OnDecline);
        txtDeclined?.SetActive(false);
    }

    void OnAgree(GameObject node) => ClickScaleAni(node, () =>
    {
        Answer(accepted: true);
        DoCloseAni();
    });

    void OnDecline(GameObject node) => ClickScaleAni(node, () =>
    {
        Answer(accepted: false);
        txtDeclined?.SetActive(true);
    });

    /// <summary>Delivers the answer the way a device host does: by name, to every receiver on the callback object.</summary>
    static void Answer(bool accepted)
    {
        var scenes = GameEngine.Current.Scenes;
        var receiver = scenes.PersistentScene.Find(AndroidUtils.CallbackObjectName) ?? scenes.ActiveScene.Find(AndroidUtils.CallbackObjectName);
        if (receiver is null) return;
        var callbacks = new List<PrivacyCallback>();
        receiver.GetComponents(callbacks);
        foreach (var callback in callbacks)
        {
            if (accepted) callback.onPrivacyAccept();
            else callback.onPrivacyReject();
        }
    }
}
