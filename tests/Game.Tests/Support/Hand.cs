// One hand on one device, keyboard or gamepad, pressing what a player presses to get about the
// screens and through a level: focus moves, presses, back, and the two rhythm buttons. Every press
// goes in through the host's input as the device's own; nothing is tapped on the player's behalf.
using Engine.Input;

namespace Summitstride.Tests.Support;

public enum Move { Up, Down, Left, Right, Next, Press, Back, RhythmLeft, RhythmRight }

public abstract class Hand
{
    public abstract void Hold(Move move);
    public abstract void Let(Move move);

    /// <summary>Down in one frame, up in the next.</summary>
    public void Stroke(RealGame game, Move move)
    {
        Hold(move);
        game.Frames(1);
        Let(move);
        game.Frames(1);
    }

    public static Hand Keys(RealGame game) => new KeyHand(game.Host.Input);

    public static Hand Pad(RealGame game)
    {
        var pad = new FakeGamepad();
        game.Host.Input.UseGamepads(pad);
        game.Frames(1);
        return new PadHand(pad);
    }

    private sealed class KeyHand(PointerInput input) : Hand
    {
        private static Key KeyOf(Move m) => m switch
        {
            Move.Up => Key.Up, Move.Down => Key.Down, Move.Left => Key.Left, Move.Right => Key.Right,
            Move.Next => Key.Tab, Move.Press => Key.Enter, Move.Back => Key.Escape,
            Move.RhythmLeft => Key.Left, _ => Key.Right,
        };
        public override void Hold(Move move) => input.KeyDown(KeyOf(move));
        public override void Let(Move move) => input.KeyUp(KeyOf(move));
    }

    private sealed class PadHand(FakeGamepad pad) : Hand
    {
        private static PadButton ButtonOf(Move m) => m switch
        {
            Move.Up => PadButton.DPadUp, Move.Down => PadButton.LeftStickDown, Move.Left => PadButton.DPadLeft,
            Move.Right => PadButton.LeftStickRight, Move.Next => PadButton.RightShoulder, Move.Press => PadButton.South,
            Move.Back => PadButton.East, Move.RhythmLeft => PadButton.LeftShoulder, _ => PadButton.RightShoulder,
        };
        public override void Hold(Move move) => pad.Hold(ButtonOf(move));
        public override void Let(Move move) => pad.Let(ButtonOf(move));
    }
}
