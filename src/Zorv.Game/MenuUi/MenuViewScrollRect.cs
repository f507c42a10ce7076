using Zorv.Engine.UI;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The main menu's pager: a horizontal scroll list of whole pages. A horizontal swipe of at least 30 window
/// pixels moves one page on, unless that page is locked; shorter swipes and swipes towards a locked page
/// slide back. The list never goes past the first or the last enterable page.
/// </summary>
public sealed class MenuViewScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Window pixels of horizontal travel that turn a page.</summary>
    public const float SwipePixels = 30f;
    const float SnapDistance = 0.05f;
    const float SlideSpeed = 10f;

    /// <summary>The scroll list that moves the pages; kept switched off so only the pager takes its drags.</summary>
    public ScrollRect? Widget;

    public bool[] m_ViewsLocked = new bool[5];
    public Action<int>? OnSetCurrentIndex;
    public Vector2 m_BeginDragPoint;
    public bool isBeginDrag;
    public int m_CurrentIndex = 3;
    public int m_AllView = 5;
    public bool isSelf;
    public float m_horizontal;
    public bool isRight;
    /// <summary>Swiping switched off (while the tutorial guide points somewhere).</summary>
    public bool CantDrag;
    public bool CanRight, CanLeft;
    public float min, max;
    /// <summary>The page nodes; while the pager rests, only the current one is shown (and drawn).</summary>
    public GameObject[] Pages = [];

    public int CurrentIndex => m_CurrentIndex;

    public void Init(int current, int all, bool[] viewsLocked, Action<int> onSetIndex)
    {
        m_CurrentIndex = current;
        m_AllView = all;
        m_ViewsLocked = viewsLocked;
        OnSetCurrentIndex = onSetIndex;
        SetMaxAndMinHorizontal(viewsLocked);
    }

    /// <summary>Selects the current page and puts the pages there at once, without sliding.</summary>
    public void StartEnd()
    {
        SetCurrentIndex(m_CurrentIndex);
        SetScrollRect();
        isBeginDrag = true;
    }

    /// <summary>Moves the pages to the current page at once.</summary>
    public void SetScrollRect()
    {
        if (Widget is not null) Widget.HorizontalNormalizedPosition = m_horizontal;
    }

    public void SetMaxAndMinHorizontal(bool[] viewLocked)
    {
        int first = Array.IndexOf(viewLocked, false);
        int last = Array.LastIndexOf(viewLocked, false);
        if (first < 0) return;
        float span = Math.Max(1, viewLocked.Length - 1);
        min = first / span;
        max = last / span;
    }

    public void SetCanRightLeft()
    {
        CanRight = !IsLocked(Math.Min(m_CurrentIndex + 1, m_AllView - 1));
        CanLeft = !IsLocked(Math.Max(m_CurrentIndex - 1, 0));
    }

    public void SetCurrentIndex(int index)
    {
        ShowAllPages();
        isBeginDrag = false;
        m_CurrentIndex = index;
        m_horizontal = Position(index);
        SetCanRightLeft();
        OnSetCurrentIndex?.Invoke(index);
    }

    /// <summary>One page on (towards the last page) or back; a locked neighbour keeps the current page.</summary>
    public void SetCurrentIndex(bool isRight)
    {
        int candidate = isRight ? Math.Min(m_CurrentIndex + 1, m_AllView - 1) : Math.Max(m_CurrentIndex - 1, 0);
        if (IsLocked(candidate)) return;
        ShowAllPages();
        m_CurrentIndex = candidate;
        m_horizontal = Position(candidate);
        SetCanRightLeft();
        OnSetCurrentIndex?.Invoke(candidate);
    }

    bool IsLocked(int index) => index >= 0 && index < m_ViewsLocked.Length && m_ViewsLocked[index];

    float Position(int index) => index <= 0 || m_AllView < 2 ? 0f : index / (float)(m_AllView - 1);

    public void OnPointerDown(PointerEventData eventData) => Widget?.OnPointerDown(eventData);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (CantDrag || !isBeginDrag || Widget is null) return;
        var moved = eventData.Position - eventData.PressPosition;
        isSelf = MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        if (!isSelf) return;
        ShowAllPages();
        Widget.OnBeginDrag(eventData);
        // From where the finger went down: the swipe the player made, not what is left after the drag threshold.
        m_BeginDragPoint = eventData.PressPosition;
        isRight = moved.X < 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (CantDrag || !isBeginDrag || !isSelf || Widget is null) return;
        if (isRight ? CanRight : CanLeft) Widget.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (CantDrag || !isBeginDrag || !isSelf || Widget is null) return;
        Widget.OnEndDrag(eventData);
        // Interface world units are window pixels.
        float dx = eventData.Position.X - m_BeginDragPoint.X;
        isBeginDrag = false;
        if (MathF.Abs(dx) < SwipePixels) return;
        SetCurrentIndex(isRight: !(dx > 0f));
    }

    void ShowAllPages()
    {
        foreach (var page in Pages)
            if (!page.ActiveSelf) page.SetActive(true);
    }

    void ShowOnlyCurrentPage()
    {
        for (int i = 0; i < Pages.Length; i++)
            if (Pages[i].ActiveSelf != (i == m_CurrentIndex)) Pages[i].SetActive(i == m_CurrentIndex);
    }

    /// <summary>One page on (towards the last page) or back, when the pager rests; a locked page stays shut.</summary>
    public void Step(bool towardsLast)
    {
        if (CantDrag || !isBeginDrag || Widget is null || Widget.IsDragging) return;
        SetCurrentIndex(towardsLast);
    }

    protected override void LateUpdate()
    {
        if (Widget is null) return;
        float position = Widget.HorizontalNormalizedPosition;
        if (isBeginDrag)
        {
            float clamped = Math.Clamp(position, min, max);
            if (clamped != position) Widget.HorizontalNormalizedPosition = clamped;
            // Every page has made itself by the first frame's end; from then on only the page in view is drawn.
            if (!Widget.IsDragging) ShowOnlyCurrentPage();
            return;
        }
        if (MathF.Abs(position - m_horizontal) < SnapDistance)
        {
            Widget.HorizontalNormalizedPosition = m_horizontal;
            isBeginDrag = true;
        }
        else Widget.HorizontalNormalizedPosition = position + (m_horizontal - position) * Math.Min(1f, SlideSpeed * Time.DeltaTime);
    }
}
