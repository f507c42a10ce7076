namespace Zorv.Game.MenuUi;

/// <summary>A page of the main menu's pager: told when it has just become the current page.</summary>
public interface IMenu
{
    void OnMenuShow();
}
