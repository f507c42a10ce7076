/*
 * Drags a finger across a full-canvas-style blocker carrying a TouchComponent and checks the yaw
 * of the model it turns.
 */
using Zorv.Engine.UI;
using Zorv.Game.Battle.Input;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Battle.Input;

public sealed class TouchComponentTests : GameFixture
{
    [Fact]
    public void Dragging_right_turns_the_model_left_by_0_8_degrees_a_pixel_and_a_second_finger_changes_nothing()
    {
        var model = new GameObject("Model");
        var canvas = Ui.Canvas("Canvas");
        Ui.Blocker(canvas.GameObject, "Spin").GameObject.AddComponent(new TouchComponent { tran = model });
        void Fingers(Vector2 first, bool second)
        {
            Engine.Input.BeginFrame();
            Engine.Input.SetPointer(first, true);
            Engine.Input.SecondPointerHome = new Vector2(100f, 100f);
            Engine.Input.SetSecondPointer(second);
            Engine.Step(Frame);
        }

        var start = new Vector2(200f, 500f);
        Fingers(start, false);
        // The second finger is down from the second step on, yet all five steps of 10 pixels
        // count: 50 × 0.8 = 40 degrees. The yaw is read from 0 to 360, so a left turn of 40 shows
        // as 320.
        for (int i = 1; i <= 5; i++) Fingers(start + new Vector2(10f * i, 0f), i >= 2);

        float yaw = MathX.ToEuler(model.Rotation).Y;
        Assert.Equal(360f - 40f, yaw, 1);
    }
}
