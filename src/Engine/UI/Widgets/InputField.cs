using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>
/// A single-line text field: pressing it starts editing, typed characters go in at the caret (within the
/// length limit and the content type), Backspace and Delete remove, the arrows, Home and End move the caret,
/// Return ends editing. The text shows in <see cref="textComponent"/> exactly as typed, never as markup.
/// </summary>
public class InputField : Selectable, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    [SerializeField] private string _text = "";
    [SerializeField] private int _characterLimit;
    [SerializeField] private InputContentType _contentType;
    [SerializeField] private Text? _textComponent;
    [SerializeField] private Graphic? _placeholder;
    [SerializeField] private float _caretBlinkRate = 0.85f;
    [SerializeField] private bool _readOnly;

    private int _caret;

    public UIEvent<string> onValueChanged { get; } = new();
    /// <summary>Raised when editing ends, by Return, by selecting something else or by code.</summary>
    public UIEvent<string> onEndEdit { get; } = new();
    public UIEvent<string> onSubmit { get; } = new();

    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    public InputContentType contentType { get => _contentType; set => _contentType = value; }
    public Text? textComponent { get => _textComponent; set { _textComponent = value; Refresh(); } }
    public Graphic? placeholder { get => _placeholder; set { _placeholder = value; Refresh(); } }
    public float caretBlinkRate { get => _caretBlinkRate; set => _caretBlinkRate = value; }
    public bool readOnly { get => _readOnly; set => _readOnly = value; }

    public bool isFocused { get; private set; }

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing, as a press on the field does.</summary>
    public void ActivateInputField() => EventSystem.current.SetSelectedGameObject(gameObject);

    public void DeactivateInputField()
    {
        if (EventSystem.current.currentSelectedGameObject == gameObject)
            EventSystem.current.SetSelectedGameObject(null);
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (!IsInteractable())
            return;
        isFocused = true;
        _caret = _text.Length;
        Refresh();
    }

    public void OnDeselect(BaseEventData eventData)
    {
        if (!isFocused)
            return;
        isFocused = false;
        Refresh();
        onEndEdit.Invoke(_text);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!isFocused || _readOnly || !IsInteractable())
        {
            Refresh();
            return;
        }
        IUIInput input = eventData.eventSystem.input;
        foreach (char c in input.TakeTypedText())
            Insert(c);
        if (input.GetKeyDown(KeyCode.Backspace) && _caret > 0)
        {
            _caret--;
            SetText(_text.Remove(_caret, 1), notify: true);
        }
        if (input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length)
            SetText(_text.Remove(_caret, 1), notify: true);
        if (input.GetKeyDown(KeyCode.LeftArrow))
            caretPosition = _caret - 1;
        if (input.GetKeyDown(KeyCode.RightArrow))
            caretPosition = _caret + 1;
        if (input.GetKeyDown(KeyCode.Home))
            _caret = 0;
        if (input.GetKeyDown(KeyCode.End))
            _caret = _text.Length;
        if (input.GetKeyDown(KeyCode.Return))
        {
            onSubmit.Invoke(_text);
            DeactivateInputField();
        }
        Refresh();
    }

    protected override void Start()
    {
        base.Start();
        Refresh();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <summary>Whether the content type takes a character at a position of the text.</summary>
    public bool Accepts(char c, int position, string current)
    {
        if (char.IsControl(c))
            return false;
        return _contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !current.Contains('-')),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !current.Contains('-'))
                || (c == '.' && !current.Contains('.')),
            InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
            InputContentType.Name => char.IsLetter(c) || c == ' ' || c == '\'' || c == '-',
            _ => true,
        };
    }

    private void Insert(char c)
    {
        if (_characterLimit > 0 && _text.Length >= _characterLimit)
            return;
        if (!Accepts(c, _caret, _text))
            return;
        string next = _text.Insert(_caret, c.ToString());
        _caret++;
        SetText(next, notify: true);
    }

    private void SetText(string? value, bool notify)
    {
        string next = value ?? "";
        if (_characterLimit > 0 && next.Length > _characterLimit)
            next = next[.._characterLimit];
        next = next.Replace("\r", "").Replace("\n", "");
        bool changed = next != _text;
        _text = next;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Refresh();
        if (changed && notify)
            onValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (_textComponent is not null && _textComponent)
        {
            _textComponent.supportRichText = false;
            _textComponent.text = _text;
            bool blinkOn = _caretBlinkRate <= 0f || (Time.unscaledTime % _caretBlinkRate) < _caretBlinkRate * 0.6f;
            _textComponent.CaretIndex = isFocused && blinkOn ? _caret : -1;
        }
        if (_placeholder is not null && _placeholder)
            _placeholder.enabled = _text.Length == 0 && !isFocused;
    }
}
