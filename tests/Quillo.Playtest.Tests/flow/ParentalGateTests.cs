/*
 * Opens the parental gate over the hub and works it by tapping its keys. Each test gets its gate
 * from Open, which wires the success and cancel callbacks to the counters in ran, and then sends
 * keys through Do, Type and Press. The counters and whether the gate object is still alive tell
 * how the gate ended. The hub must be up before a gate is asked for, so the constructor waits for
 * it.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The parental gate, typed on its keys.</summary>
public sealed class ParentalGateTests : IDisposable
{
    private readonly Playthrough game = new("main");
    private readonly Child child;
    /// <summary>
    /// Counts callbacks instead of flagging them, so a callback that ran twice would also fail the
    /// comparison.
    /// </summary>
    private (int Successes, int Cancels) ran;

    public ParentalGateTests()
    {
        child = new Child(game);
        game.WaitForPage("main");
    }

    public void Dispose() => game.Dispose();

    /// <param name="script">"=" types the answer, "!" a wrong one, "&lt;" erases, "k" is OK, "x" the close button, "e" the back key.</param>
    [Theory]
    [InlineData("=k", 1, 0)]
    [InlineData("<=9k", 1, 0)]
    [InlineData("=<k", 0, 0)]
    [InlineData("!k", 0, 0)]
    [InlineData("!k=k", 1, 0)]
    [InlineData("=x", 0, 1)]
    [InlineData("e", 0, 1)]
    public void Only_the_right_sum_lets_a_grown_up_through(string script, int successes, int cancels)
    {
        var gate = Open();
        foreach (var step in script)
            Do(gate, step);
        game.Wait(2);

        Assert.Equal((successes, cancels), ran);
        // The gate may stay open only if neither callback ran; a wrong or incomplete sum leaves it
        // standing.
        Assert.Equal(successes + cancels == 0, gate.Obj.IsAlive());
    }

    [Fact]
    public void A_gate_asked_for_as_its_page_leaves_goes_with_the_page_and_lets_nothing_through()
    {
        var hub = Game.currGame!;
        // The page starts to leave before the gate is opened, which puts the gate on a page
        // already on its way out.
        hub.Close(Game.MESSAGE_INDEX_MENU);
        var gate = Open();

        game.WaitForPage("index");
        game.Wait(2);

        Assert.False(gate.Obj.IsAlive());
        Assert.Empty(Menu.OpenMenus);
        Assert.Equal((0, 0), ran);
    }

    [Fact]
    public void A_wrong_sum_sounds_and_asks_another_and_digits_beyond_the_answer_are_ignored()
    {
        var gate = Open();
        var question = gate.Question;
        // An empty entry shows one dash for each digit of the answer, so its length gives away how
        // many digits are expected.
        Assert.Equal(gate.Answer.Length, Entry(gate).Length);
        Assert.All(Entry(gate), dash => Assert.Equal('-', dash));

        Type(gate, gate.Answer + "1");
        Assert.Equal(gate.Answer, Entry(gate));

        // The entry is full at this point, so it is erased digit by digit before the wrong sum can
        // be typed.
        foreach (var step in new string('<', gate.Answer.Length) + "!k")
            Do(gate, step);
        Assert.NotEqual(question, gate.Question);
        Assert.Equal(new string('-', gate.Answer.Length), Entry(gate));
        Assert.EndsWith("wrong", gate.Obj.Get<AudioSource>()!.Clip!.Name);
        Assert.Matches(@"^\d{2}\+\d =$", gate.Question);
        Assert.Equal("РОДИТЕЛЬСКИЙ КОНТРОЛЬ", gate.Obj.Find("txt-title")!.Get<ObjectText>()!.ShownText);
    }

    private MenuEnterCode Open()
    {
        var gate = MenuEnterCode.EnterCode(() => ran.Successes++, () => ran.Cancels++, RecordLocalization.getStringLoc("txt_parent_control"))!;
        // Taps wait until this very gate is the ready menu, not merely created.
        game.WaitUntil(() => Playthrough.ReadyMenu == gate);
        return gate;
    }

    private void Do(MenuEnterCode gate, char step)
    {
        switch (step)
        {
            case '=': Type(gate, gate.Answer); break;
            // One more than the answer is wrong even when it gains a digit: for 99 it types 100,
            // the third digit is ignored, and 10 is entered.
            case '!': Type(gate, $"{int.Parse(gate.Answer) + 1}"); break;
            case '<': Press(gate, "BS"); break;
            case 'k': Press(gate, "OK"); break;
            case 'x': Press(gate, "button-close"); break;
            case 'e': child.Hit(Key.Escape); break;
            default: Type(gate, $"{step}"); break;
        }
    }

    private void Type(MenuEnterCode gate, string digits)
    {
        foreach (var digit in digits)
            Press(gate, $"{digit}");
    }

    /// <summary>
    /// Keys are found by object name, so the key for a digit is the object named with that digit.
    /// </summary>
    private void Press(MenuEnterCode gate, string key) => child.Tap(gate.Obj.Find(key)!);

    private static string Entry(MenuEnterCode gate) => gate.Obj.Find("txt-enter")!.Get<ObjectText>()!.ShownText ?? "";
}
