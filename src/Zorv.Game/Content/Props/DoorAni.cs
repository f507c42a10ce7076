using Zorv.Engine.Tweens;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Content.Props;

/// <summary>
/// Opens a double door: slides the left leaf to local x <see cref="dis"/> and the right one to −dis, or turns
/// both to <see cref="targetAngle"/>, in half a second, with its sound. Either leaf may be missing.
/// </summary>
public sealed class DoorAni : Component, IEventReceiver
{
    const float OpenTime = 0.5f;

    public OPTYPE mOPTYPE;
    public GameObject? leftDoor;
    public GameObject? rightDoor;
    public float dis;
    public Vector3 targetAngle;
    public string audioName = Sounds.SoundNames.DoorOpen;

    public void OnEvent()
    {
        AudioManger.Instance.PlayEffectSound(audioName, GameObject);
        if (mOPTYPE == OPTYPE.Pos)
        {
            if (leftDoor is not null) Tween.LocalMoveX(leftDoor, dis, OpenTime);
            if (rightDoor is not null) Tween.LocalMoveX(rightDoor, -dis, OpenTime);
            return;
        }
        if (leftDoor is not null) Tween.RotateTo(leftDoor, targetAngle, OpenTime);
        if (rightDoor is not null) Tween.RotateTo(rightDoor, targetAngle, OpenTime);
    }
}
