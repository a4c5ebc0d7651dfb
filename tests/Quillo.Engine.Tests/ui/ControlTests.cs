/*
 * Drives buttons, toggles, drags and text fields with simulated input, in one form that the tests
 * share as scene text. A UiProbe on the form's root notes clicks, submits and drags in order, so
 * comparing its list also shows that nothing else was reported. Positions given to Press, MoveTo
 * and Tap are measured from the middle of the screen, like those in the form.
 */
namespace Quillo.Engine.Tests;

public sealed class ControlTests
{
    private const string Form = """
        - Canvas: {}
          children:
            - name: form
              UiProbe: {}
              children:
                - { name: button, at: [-300, 0], UiRect: {}, UiButton: { onClick: form.Note } }
                - { name: toggle, at: [-300, 200], UiRect: {}, UiToggle: { mark: mark }, children: [{ name: mark }] }
                - name: login
                  UiRect: { size: [200, 50] }
                  UiInputField: { label: label, placeholder: hint, maxLength: 16 }
                  children: [{ name: label, UiRect: { size: [200, 50] }, UiText: { size: 40, align: Left } }, { name: hint }]
                - { name: off-screen, at: [0, 900], scale: 0, UiRect: {}, UiInputField: {} }
                - name: password
                  at: [0, -100]
                  UiRect: { size: [200, 50] }
                  UiInputField: { label: dots, masked: true, onSubmit: form.Note }
                  children: [{ name: dots, UiText: {} }]
        """;

    [Fact]
    public void AButtonDipsAtOnceAndClicksOnlyWhenLetGoOverIt()
    {
        using var run = UiFixture.Start(Form);
        var (button, notes) = (run["button"], run["form"].Get<UiProbe>()!.Notes);

        // The button reaches from -350 to -250, so this is one unit inside its edge. The click
        // must still count after the button has shrunk under the pointer.
        run.Press(new Vector2(-251, 0));
        run.Step(5);
        Assert.True(button.LocalScale.X < 1);
        Assert.Empty(notes);
        run.Release();
        Assert.Equal(["note"], notes);

        run.Send(InputEvent.FingerDown(7, run.ToScreen(new Vector2(-300, 0))));
        run.Send(InputEvent.FingerUp(7));
        Assert.Equal(2, notes.Count);

        // With the probe off, no drag handler above the button takes the pointer, so what follows
        // tests the button alone: neither leaving it nor entering it with the pointer down may
        // click.
        run["form"].Get<UiProbe>()!.Enabled = false;
        run.Drag(new Vector2(-300, 0), new Vector2(-300, -200));
        run.Drag(new Vector2(-300, -200), new Vector2(-300, 0));
        run.Wait(1);
        Assert.Equal(2, notes.Count);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void ADragTakesOverFromThePressAndHoldsThePointerUntilItEnds()
    {
        using var run = UiFixture.Start(Form);

        run.Press(new Vector2(-300, 0));
        run.MoveTo(new Vector2(-300, 3));
        run.MoveTo(new Vector2(400, 300));
        Assert.True(run.World.Ui.HasPointer);
        run.MoveTo(new Vector2(-300, 20));
        run.Release();
        run.Press(new Vector2(400, 300));
        run.MoveTo(new Vector2(-300, 0));

        Assert.False(run.World.Ui.HasPointer);
        // Moving 3 units is too little to start a drag. Once it starts, it reports the height of
        // the press, 0, first. The release happens over the button, yet no click is noted, and a
        // press begun on empty ground starts nothing.
        Assert.Equal(["begin 0", "drag 300", "drag 20", "end 20"], run["form"].Get<UiProbe>()!.Notes);
    }

    [Fact]
    public void AToggleSwitchesItsMarkEvenAfterItsEventSystemIsGone()
    {
        using var run = UiFixture.Start(Form);
        var toggle = run["toggle"];
        Assert.False(toggle.Find("mark")!.IsActive);

        Assert.Single(run.World.FindAll<EventSystem>()).Obj.Destroy();
        run.Step();
        run.Tap(toggle);

        Assert.True(toggle.Get<UiToggle>()!.IsOn);
        Assert.True(toggle.Find("mark")!.IsActive);
    }

    [Fact]
    public void AFieldIsEditedAtItsCaretAndScrollsToIt()
    {
        using var run = UiFixture.Start(Form);
        var (field, label) = (run["login"].Get<UiInputField>()!, run["label"].Get<UiText>()!);

        run.Type("lost");
        run.Tap(field.Obj);
        run.Type("abcd");
        // The text starts at x = -100 with glyphs 20 wide, so -62 is nearest to the gap after
        // "ab". Backspace then takes the b, and Delete takes the d after the caret has passed the
        // c.
        run.Tap(new Vector2(-62, 0));
        run.Hit(Key.Backspace);
        run.Hit(Key.Right);
        run.Hit(Key.Delete);
        Assert.Equal("ac", field.Text);
        Assert.Null(run.World.Find("hint"));

        run.Device.Clipboard = "0123\n456789ABCDEFGH";
        run.Hit(Key.Paste);
        // The line break is dropped and the paste is cut to the 14 characters that still fit into
        // 16. The label has room for 200 / 20 = 10 of them and shows those next to the caret.
        Assert.Equal(("ac0123456789ABCD", "456789ABCD"), (field.Text, label.Text));
        run.Hit(Key.Home);
        Assert.Equal("ac01234567", label.Text);

        run.Tap(new Vector2(400, 300));
        Assert.False(field.HasFocus || run.Device.TextInput);
    }

    [Fact]
    public void TabGoesRoundTheVisibleFieldsAndEnterSubmitsAMaskedOne()
    {
        using var run = UiFixture.Start(Form);
        run.Tap(run["login"]);
        Assert.True(run.Device.TextInput);

        run.Hit(Key.Tab);
        run.Type("abc");
        run.Send(InputEvent.KeyDown(Key.Shift));
        run.Hit(Key.Tab);
        run.Send(InputEvent.KeyUp(Key.Shift));
        Assert.Same(run["login"], run.World.Ui.Focus!.Obj);
        // The login field has no onSubmit, so the first Enter leads on to the password field and
        // the second one submits it, which gives a single note.
        run.Hit(Key.Enter);
        run.Hit(Key.Enter);

        Assert.Equal(("abc", "•••"), (run["password"].Get<UiInputField>()!.Text, run["dots"].Get<UiText>()!.Text));
        Assert.Equal(["note"], run["form"].Get<UiProbe>()!.Notes);
    }
}
