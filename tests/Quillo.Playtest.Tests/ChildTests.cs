/*
 * Holds the playing bots to a human reaction time. A small scene with one thing gliding to the
 * right runs in a Playthrough, and after each step the constructor's handler stores the input as a
 * Seen in frames. The tests let a Child act and then search those frames for the moment its action
 * arrived, comparing it with when, or where, the child looked. The last test does the same with a
 * real level and LevelPlay, reading only the path of the pointer.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The child through whom every bot acts: whatever it does is in answer to what it saw a reaction time earlier.</summary>
public sealed class ChildTests : IDisposable
{
    private const string Scene = "hand";

    /// <summary>A child's, as the bots are held to it.</summary>
    private const float ReactionTime = 0.3f;

    /// <summary>Units a second at which the thing goes right.</summary>
    private const float Speed = 300;

    private readonly Playthrough game = new(Scene, content: new MemorySource().With($"scenes/{Scene}.yaml", """
        - { name: camera, at: [0, 0, -100], Camera: {} }
        - { name: thing, at: [-200, 0, 0] }
        """));

    private readonly List<Seen> frames = [];
    private readonly Child child;

    public ChildTests()
    {
        child = new Child(game);
        // This step comes before the handlers are attached, so it neither moves the thing nor
        // leaves an entry in frames.
        game.Step();
        // Moved before each step by the distance for one frame, so the thing has always gone on by
        // the time an action lands.
        game.Stepping += () => game["thing"].Position += new Vector3(Speed * HeadlessRun.FrameTime, 0, 0);
        game.Stepped += () =>
        {
            var input = game.World.Input;
            frames.Add(new Seen(game.World.RealTime, input.MousePressed, input.MouseReleased, input.MousePosition, input.WasPressed(Key.Enter)));
        };
    }

    /// <summary>
    /// The list is built when the property is read, after the static dictionary below has been
    /// filled; as an initialised field placed here it would meet null.
    /// </summary>
    public static TheoryData<string> Acts => [.. acts.Keys];

    /// <summary>
    /// Holding says whether a finger must be down first. Reached compares the frame at the look
    /// with a later one, because a moved finger shows only as a changed position, while presses,
    /// releases and keys show in the later frame alone.
    /// </summary>
    private static readonly Dictionary<string, (bool Holding, Action<Child> Act, Func<Seen, Seen, bool> Reached)> acts = new()
    {
        ["press"] = (false, child => child.Press(new Vector2(50, 50)), (_, frame) => frame.Pressed),
        ["tap"] = (false, child => child.Tap(new Vector2(50, 50)), (_, frame) => frame.Pressed),
        ["hit a key"] = (false, child => child.Hit(Key.Enter), (_, frame) => frame.Key),
        ["move a held finger"] = (true, child => child.MoveTo(new Vector2(100, -100)), (before, frame) => frame.Pointer != before.Pointer),
        ["steer a held finger"] = (true, child => child.Steer(new Vector2(100, -100)), (before, frame) => frame.Pointer != before.Pointer),
        ["lift a held finger"] = (true, child => child.Release(), (_, frame) => frame.Released),
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Nothing_that_the_child_does_reaches_the_game_sooner_than_a_reaction_time_after_it_looked(string name)
    {
        var (holding, act, reached) = acts[name];
        if (holding)
        {
            child.Press(Vector2.Zero);
            // Lets the preparing press land and settle, so it cannot be mistaken for the act under
            // test.
            game.Wait(1);
        }
        game.Step();
        child.Look();
        // The time and the last frame are taken right after the look and before the act, since the
        // act may itself step the game.
        var (looked, before) = (game.World.RealTime, frames[^1]);

        act(child);
        game.Wait(1);

        // First throws when the action never arrives, so a lost action fails the test too.
        var landed = frames.First(frame => frame.Time > looked && reached(before, frame));
        // An input can land only on a frame, so up to one frame more than the reaction time is
        // allowed, with a thousandth of a second for rounding.
        Assert.InRange(landed.Time - looked, ReactionTime - 0.001f, ReactionTime + HeadlessRun.FrameTime + 0.001f);
    }

    [Fact]
    public void A_tap_at_a_moving_thing_lands_where_it_was_seen_and_not_where_it_has_gone()
    {
        // Taken before the tap, because the thing travels about 90 units in the 0.3 seconds until
        // the finger lands.
        var seen = game.ToScreen(HeadlessRun.MiddleOf(game["thing"]));

        child.Tap(game["thing"]);

        // Single also makes sure that one tap gives one press.
        var press = frames.Single(frame => frame.Pressed);
        Assert.Equal(seen, press.Pointer);
        Assert.NotEqual(seen, game.ToScreen(HeadlessRun.MiddleOf(game["thing"])));
    }

    [Fact]
    public void A_bot_turns_a_held_finger_only_a_reaction_time_after_it_saw_the_last_stroke_end()
    {
        using var saw = new Playthrough("extra-saw");
        var play = new LevelPlay(saw);
        var pointer = new List<(float Time, Vector2 At)>();
        saw.Stepped += () => pointer.Add((saw.World.RealTime, saw.World.Input.MousePosition));

        play.PlayUntil(6);

        // Turns neighbouring samples into the sign of the sideways movement and drops the frames
        // in which the pointer rested. The time kept is that of the earlier sample.
        var strokes = pointer.Zip(pointer.Skip(1), (from, to) => (from.Time, Way: MathF.Sign(to.At.X - from.At.X)))
            .Where(step => step.Way != 0).ToList();
        // A turn is a pair of successive movements with opposite signs: right, right, left
        // contains one, and its two times are those of the second and third movement.
        var turns = strokes.Zip(strokes.Skip(1)).Where(pair => pair.First.Way != pair.Second.Way).ToList();
        // Assert.All passes on an empty list, so without this a bot that never turned would pass
        // the test.
        Assert.True(turns.Count >= 4, $"{turns.Count} turns");
        // The gap runs from the last movement one way to the first movement back, so the finger
        // has to rest for at least a reaction time in between.
        Assert.All(turns, turn => Assert.True(turn.Second.Time - turn.First.Time >= ReactionTime, $"turned after {turn.Second.Time - turn.First.Time} s"));
    }

    public void Dispose() => game.Dispose();

    private readonly record struct Seen(float Time, bool Pressed, bool Released, Vector2 Pointer, bool Key);
}
