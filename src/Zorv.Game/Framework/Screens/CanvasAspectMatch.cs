using Zorv.Engine.UI;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// Keeps a canvas's scaling axis right for the window's shape: when the window is resized (or goes full
/// screen) the screen manager's rule picks width or height again.
/// </summary>
public sealed class CanvasAspectMatch : Component
{
    CanvasScaler? _scaler;
    int _width, _height;

    protected override void Awake()
    {
        _scaler = GetComponent<CanvasScaler>();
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
