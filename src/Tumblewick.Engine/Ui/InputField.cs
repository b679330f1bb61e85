/*
 * Holds one string and lets the keyboard edit it while this field is the shared Focused one, so at
 * most one field edits at a time. A click leads to ActivateInputField; from then on Update gathers
 * each frame's keys, passes the result through Filter and then Limit, and raises OnValueChanged if
 * the text differs. DeactivateInputField closes the edit and raises OnEndEdit. Refresh copies the
 * state to the label and placeholder.
 */
using System.Globalization;
using System.Text;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// A one-line text entry: a click focuses it; typed characters (Chinese from an input method too) are appended,
/// Backspace removes the last character, Ctrl+V pastes the clipboard, Enter ends the edit. The content type filters
/// what is accepted and <see cref="CharacterLimit"/> (0 for none) caps the length in characters.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string text = "";
    float blink;

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }
    public ContentType ContentType { get; set; } = ContentType.Standard;
    public int CharacterLimit { get; set; }
    public bool ReadOnly { get; set; }
    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The field that takes the keyboard, or null.</summary>
    public static InputField? Focused { get; private set; }

    static InputField() => StaticState.RegisterReset(() => Focused = null);

    public bool IsFocused => Focused == this;

    public InputField() => PressScale = 1f;

    public string Text
    {
        get => text;
        set { SetText(value ?? "", notify: true); }
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>
    /// Filtering and limiting come before the comparison, so input that reduces to the present text
    /// raises no event. The new text is stored and displayed before listeners run.
    /// </summary>
    void SetText(string value, bool notify)
    {
        value = Limit(Filter(value, text.Length == 0 ? "" : ""));
        if (value == text) { Refresh(); return; }
        text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    public void ActivateInputField()
    {
        // The previous field ends its edit first, so its OnEndEdit runs before the focus moves
        // here.
        if (Focused is { } other && other != this) other.DeactivateInputField();
        Focused = this;
        // Zero puts the caret in its visible phase at once.
        blink = 0f;
        Refresh();
    }

    public void DeactivateInputField()
    {
        // Without focus there is no edit to end, so a repeated call raises no second OnEndEdit.
        if (Focused != this) return;
        Focused = null;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable() || ReadOnly) return;
        ActivateInputField();
    }

    /// <summary>
    /// Backspace, then paste or typing, work on one copy of the text, so a frame raises
    /// OnValueChanged at most once. Enter is read last so that characters arriving in the same
    /// frame are part of the text OnEndEdit receives.
    /// </summary>
    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = GameInput.Source;
        // A press anywhere else ends the edit.
        if (input.WasPointerPressed() && !IsUnder(EventSystem.PointerOver)) { DeactivateInputField(); return; }
        blink += Time.UnscaledDeltaTime;
        var next = new StringBuilder(text);
        bool changed = false;
        if (input.WasKeyPressed(Key.Backspace) && next.Length > 0)
        {
            RemoveLast(next);
            changed = true;
        }
        if (input.IsControlDown && input.WasKeyPressed(Key.V))
        {
            var paste = (input.GetClipboardText() ?? "").Replace("\r", "").Replace("\n", "");
            next.Append(paste);
            changed = true;
        }
        else if (input.TypedText.Length > 0 && !input.IsControlDown)
        {
            next.Append(input.TypedText.Replace("\r", "").Replace("\n", ""));
            changed = true;
        }
        if (changed)
        {
            var value = Limit(Filter(next.ToString(), text));
            if (value != text) { text = value; OnValueChanged.Invoke(text); }
        }
        if (input.WasKeyPressed(Key.Enter)) { DeactivateInputField(); return; }
        Refresh();
    }

    /// <summary>
    /// Climbs the parents, so a press on a child such as the label counts as inside; null gives
    /// false.
    /// </summary>
    bool IsUnder(SceneObject? o)
    {
        for (; o is not null; o = o.Parent) if (o == SceneObject) return true;
        return false;
    }

    /// <summary>
    /// Needs a non-empty builder; Update checks the length first.
    /// </summary>
    static void RemoveLast(StringBuilder sb)
    {
        // Remove one whole character (a surrogate pair counts as one).
        int n = sb.Length >= 2 && char.IsLowSurrogate(sb[^1]) && char.IsHighSurrogate(sb[^2]) ? 2 : 1;
        sb.Remove(sb.Length - n, n);
    }

    /// <summary>
    /// Drops unaccepted characters instead of rejecting the whole value. As an integer "1-2.5"
    /// becomes "125"; as a decimal "-1.2.3" becomes "-1.23". A lone "-" passes, so a result need
    /// not parse as a number.
    /// </summary>
    string Filter(string value, string previous)
    {
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                {
                    var sb = new StringBuilder();
                    foreach (char c in value)
                        if (char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0)) sb.Append(c);
                    return sb.ToString();
                }
            case ContentType.DecimalNumber:
                {
                    var sb = new StringBuilder();
                    bool dot = false;
                    foreach (char c in value)
                    {
                        if (char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0)) sb.Append(c);
                        else if (c == '.' && !dot) { dot = true; sb.Append(c); }
                    }
                    return sb.ToString();
                }
            case ContentType.Pin:
                return new string(value.Where(char.IsAsciiDigit).ToArray());
            case ContentType.Alphanumeric:
                return new string(value.Where(char.IsAsciiLetterOrDigit).ToArray());
            default:
                _ = previous;
                return value;
        }
    }

    /// <summary>
    /// Counts text elements, not chars, and cuts where the first surplus one starts. With a limit
    /// of 2, an "a", a two-char emoji and a "b" start at 0, 1 and 3, so the cut is 3 and the emoji
    /// stays whole.
    /// </summary>
    string Limit(string value)
    {
        if (CharacterLimit <= 0) return value;
        var e = StringInfo.GetTextElementEnumerator(value);
        int count = 0, cut = value.Length;
        while (e.MoveNext())
        {
            if (count == CharacterLimit) { cut = e.ElementIndex; break; }
            count++;
        }
        return value[..cut];
    }

    void Refresh()
    {
        if (TextComponent is not null)
        {
            string shown = ContentType is ContentType.Password or ContentType.Pin ? new string('•', new StringInfo(text).LengthInTextElements) : text;
            // The caret shows for the first half of each second: a blink of 0.3 gives 0 (on), 0.7
            // gives 1 (off), 1.2 gives 2 (on).
            bool caret = IsFocused && ((int)(blink * 2f) % 2 == 0);
            // Markup typed by the user must appear as plain characters.
            TextComponent.RichText = false;
            TextComponent.Content = shown + (caret ? "|" : "");
        }
        Placeholder?.SceneObject.SetActive(text.Length == 0 && !IsFocused);
    }

    /// <summary>
    /// A field that is switched off gives up the keyboard, and its listeners still get OnEndEdit.
    /// </summary>
    protected override void OnDisable() { if (IsFocused) DeactivateInputField(); }

    protected override void Start() => Refresh();
}
