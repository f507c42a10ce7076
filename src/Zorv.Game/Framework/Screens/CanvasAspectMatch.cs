using Zorv.Engine.UI;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// Keeps a canvas's scaling axis right for the window's shape: when the window is resized (or goes full
/// screen) the screen manager's rule picks width or height again. A window wider than the portrait
/// reference letterboxes the canvas, so the layout keeps its phone shape in the middle.
/// </summary>
public sealed class CanvasAspectMatch : Component
{
    /// <summary>The reference layout's width to height, 1080 to 1920.</summary>
    public const float PortraitAspect = 1080f / 1920f;

    CanvasScaler? _scaler;
    int _width, _height;

    protected override void Awake()
    {
        _scaler = GetComponent<CanvasScaler>();
        if (_scaler is not null) _scaler.MaxAspect = PortraitAspect;
        Update();
    }

    protected override void Update()
    {
        var screen = Engine.Screen;
        if (_scaler is null || (screen.Width == _width && screen.Height == _height)) return;
        _width = screen.Width;
        _height = screen.Height;
        UIMgr.SetUICanvasScale(_scaler);
    }
}
