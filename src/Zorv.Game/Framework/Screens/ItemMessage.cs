using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Framework.Screens;

/// <summary>A floating message: rises 200 units in half a second, stays in front, and goes back to its pool after 2 s.</summary>
public sealed class ItemMessage : Component
{
    const float RiseTo = 200f, RiseSeconds = 0.5f, LifeSeconds = 2f;

    public Label? txtMessage;

    public void Show(string text)
    {
        GameObject.SetActive(true);
        if (txtMessage is not null) txtMessage.Text = text;
        GameObject.LocalPosition = Vector3.Zero;
        Tween.LocalMoveY(GameObject, RiseTo, RiseSeconds);
        GameObject.SetAsLastSibling();
        PoolManager.Instance.HideObject(GameObject, LifeSeconds);
    }
}
