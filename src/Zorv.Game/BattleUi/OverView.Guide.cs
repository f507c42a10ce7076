using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.BattleUi;

// The results screen's own guide: on the levels that reach the first level rewards it lights the claim; on
// the first of them, where the next battle waits, it then lights the way home to the weapons.
public sealed partial class OverView
{
    /// <summary>The results' own copy of the tutorial overlay, drawn over the panels.</summary>
    public GuideView? guideView;
    /// <summary>What the guide lights first: the level reward's claim.</summary>
    public GameObject? sliderClickPos;

    GameObject? _guideTarget;

    /// <summary>True while the results' guide is showing.</summary>
    public bool GuideShowing => guideView is { GameObject.ActiveSelf: true };

    void ShowGuide(int level)
    {
        if (level == 3)
        {
            if (btnContinue is not null) btnContinue.Interactable = false;
            if (btnAdReward is not null) btnAdReward.Interactable = false;
        }
        if (!_isWin || (level != 3 && level != 5)) return;
        // A claim that is not offered would leave nothing to press under the overlay.
        PointGuide(sliderClickPos is { ActiveInHierarchy: true } ? sliderClickPos : NextGuideTarget(level));
    }

    void PointGuide(GameObject? target)
    {
        _guideTarget = target;
        if (guideView is null) return;
        if (target is null)
        {
            guideView.GameObject.SetActive(false);
            return;
        }
        guideView.GameObject.SetActive(true);
        guideView.GameObject.SetAsLastSibling();
        guideView.Show(new GuideArgs { tran = target });
    }

    /// <summary>After the claim: home on the level where the next battle is held back, otherwise nothing more.</summary>
    GameObject? NextGuideTarget(int level) => level == 3 ? btnBackToMain?.GameObject : null;

    /// <summary>Once the lit claim has been pressed (it hides), the guide moves on.</summary>
    void FollowGuide()
    {
        if (!GuideShowing || _guideTarget is null || _guideTarget != sliderClickPos || _guideTarget.ActiveInHierarchy) return;
        PointGuide(NextGuideTarget(LevelModel.Instance.CurrentLevel));
    }
}
