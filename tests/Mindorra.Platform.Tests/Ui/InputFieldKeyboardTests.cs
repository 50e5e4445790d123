using Mindorra.Platform.Input;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Ui;

/// <summary>The keyboard in a form: every keystroke of a frame is an edit, Tab and Enter walk the form's fields.</summary>
public class InputFieldKeyboardTests
{
    private static InputField Field(string name, RectTransform parent, float y)
    {
        var box = Panel(name, parent, 20, y, 400, 60);
        var field = With<InputField>(box.RectTransform);
        field.TextComponent = With<Text>(Box(name + " Text", box.RectTransform, 0, 0, 400, 60));
        return field;
    }

    /// <summary>Key events that came between two frames: all of them are taken in the next one.</summary>
    private static void InOneFrame(UiFixture f, params InputEvent[] events)
    {
        foreach (var e in events) Engine.Input.Enqueue(e);
        f.Host.Step();
    }

    private static InputEvent[] Taps(Key key, int times) =>
        Enumerable.Range(0, times).SelectMany(_ => new[] { InputEvent.KeyPressed(key), InputEvent.KeyReleased(key) }).ToArray();

    [Fact]
    public void Quick_presses_and_a_held_key_each_edit_once_per_stroke()
    {
        using var f = new UiFixture();
        var field = Field("Name", f.Root, 400);
        f.Host.Step();
        field.ActivateInputField();
        f.Host.TypeText("abcdefg");

        InOneFrame(f, Taps(Key.Backspace, 3));
        Assert.Equal("abcd", field.Text);
        // Held down: the press and the window system's repeats.
        InOneFrame(f, InputEvent.KeyPressed(Key.Backspace), InputEvent.KeyRepeated(Key.Backspace), InputEvent.KeyRepeated(Key.Backspace));
        InOneFrame(f, InputEvent.KeyRepeated(Key.Backspace), InputEvent.KeyReleased(Key.Backspace));
        Assert.Equal("", field.Text);
        // Typing and editing keys keep their order within the frame.
        InOneFrame(f, InputEvent.Char('x'), InputEvent.Char('y'), InputEvent.KeyPressed(Key.Left), InputEvent.KeyReleased(Key.Left), InputEvent.Char('z'));
        Assert.Equal("xzy", field.Text);
    }

    [Fact]
    public void Tab_and_shift_tab_move_between_the_fields_of_the_form_and_enter_on_the_last_submits()
    {
        using var f = new UiFixture();
        var form = Box("Form", f.Root, 0, 300, 540, 400);
        var email = Field("Email", form, 300);
        var password = Field("Password", form, 200);
        var submit = With<Button>(Panel("Submit", form, 20, 50, 400, 60).RectTransform);
        var submitted = 0;
        submit.OnClick.AddListener(() => submitted++);
        email.SubmitButton = password.SubmitButton = submit;
        var elsewhere = Field("Search", f.Root, 800);
        f.Host.Step();

        email.ActivateInputField();
        f.Host.TypeText("ana@example.com");
        f.Host.PressKey(Key.Tab);
        Assert.True(password.IsFocused);
        Assert.False(email.IsFocused);
        // The keys typed straight after the Tab, in the same frame, go to the field it moved to.
        InOneFrame(f, InputEvent.Char('p'), InputEvent.KeyPressed(Key.Tab), InputEvent.KeyReleased(Key.Tab), InputEvent.Char('w'));
        Assert.True(email.IsFocused, "Tab from the last field wraps to the first, never to a field outside the form");
        // A field reached with Tab has its text selected: what is typed next replaces it.
        Assert.Equal(("w", "p"), (email.Text, password.Text));
        InOneFrame(f, InputEvent.KeyPressed(Key.Shift), InputEvent.KeyPressed(Key.Tab), InputEvent.KeyReleased(Key.Tab), InputEvent.KeyReleased(Key.Shift));
        Assert.True(password.IsFocused, "Shift+Tab goes back (here: around to the last field)");
        InOneFrame(f, InputEvent.KeyPressed(Key.Shift), InputEvent.KeyPressed(Key.Tab), InputEvent.KeyReleased(Key.Tab), InputEvent.KeyReleased(Key.Shift));
        Assert.True(email.IsFocused);

        f.Host.PressKey(Key.Enter);
        Assert.True(password.IsFocused, "Enter on a field before the last goes on to the next");
        Assert.Equal(0, submitted);
        f.Host.PressKey(Key.Enter);
        Assert.Equal(1, submitted);
        Assert.False(password.IsFocused);
        Assert.False(elsewhere.IsFocused);
    }
}
