/*
 * Edits a string from typed characters while focused and mirrors it in a label. A press gives
 * focus, and OnFrame first checks whether focus is lost, then feeds the frame's characters to
 * Take. Both property setters call Show, so the label follows each change.
 */
namespace Truffeline.Platform;

/// <summary>One line of text that takes the keyboard from a press on it until enter or a press elsewhere.</summary>
public sealed class TextField : UiBehaviour, IPressListener
{
    private const string Caret = "|";

    /// <summary>Shows the text.</summary>
    public required Label Label { get; init; }

    public int MaxLength { get; set; } = 64;

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    [field: Transient]
    public bool IsFocused
    {
        get;
        private set
        {
            field = value;
            Show();
        }
    }

    void IPressListener.OnPress(UiPointer pointer) => IsFocused = true;

    void IPressListener.OnRelease(UiPointer pointer) { }

    protected override void OnEnable() => IsFocused = false;

    protected override void OnFrame()
    {
        if (IsFocused && Runtime.Current.Get<PointerRouter>().LastTouched?.FindAbove<TextField>() != this)
        {
            IsFocused = false;
        }

        // Focus is tested for each character, so whatever follows an enter in the same frame is
        // dropped.
        for (var i = 0; IsFocused && i < Touches.TypedText.Length; i++)
        {
            Take(Touches.TypedText[i]);
        }
    }

    private void Take(char typed)
    {
        if (typed == '\n')
        {
            IsFocused = false;
        }
        else if (typed == '\b' && Text.Length > 0)
        {
            // A surrogate pair is removed whole: an emoji after "a" takes two chars, and "a"
            // remains.
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }
        else if (!char.IsControl(typed) && Text.Length < MaxLength)
        {
            Text += typed;
        }
    }

    /// <summary>
    /// The caret goes only into the label, never into Text. Rich text is turned off so that typed
    /// tags appear as written.
    /// </summary>
    private void Show()
    {
        // An initialiser may set the text before the label.
        if (Label is not null)
        {
            (Label.RichText, Label.Text) = (false, IsFocused ? Text + Caret : Text);
        }
    }
}
