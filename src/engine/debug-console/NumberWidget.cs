using System.Globalization;
using Engine.Input;
using Engine.UI;

namespace Engine.DebugConsole;

/// <summary>Edits a number: minus and plus step it, and a click on it starts typing a new one.</summary>
public sealed class NumberWidget : OptionWidget
{
    private const int MostCharacters = 9;

    [Serialized]
    private Label _value = null!;

    [Serialized]
    private Button _field = null!;

    [Serialized]
    private Button _minus = null!;

    [Serialized]
    private Button _plus = null!;

    /// <summary>Shown while typing.</summary>
    [Serialized]
    private SceneObject _highlight = null!;

    private NumberOption _option = null!;
    private Action _used = null!;

    /// <summary>What has been typed so far; null while not typing.</summary>
    private string? _draft;

    internal override void Bind(Option option, Action used)
    {
        base.Bind(option, used);
        (_option, _used) = ((NumberOption)option, used);
        _field.Clicked += () => SetDraft("");
        _minus.Clicked += () => Step(-1);
        _plus.Clicked += () => Step(1);
    }

    internal override void ShowValue()
    {
        _highlight.Active = _draft is not null;
        _value.Text = string.IsNullOrEmpty(_draft) ? _option.Text : _draft;
    }

    internal override void ReadKeys(Controls controls)
    {
        if (_draft is null)
        {
            return;
        }

        foreach (var character in controls.Typed)
        {
            if (Accepts(_option, _draft, character))
            {
                Enter(_draft + character);
            }
        }

        if (controls.WasPressed(Key.Backspace))
        {
            Enter(_value.Text[..^1]);
        }

        if (controls.WasPressed(Key.Enter) || controls.WasPointerPressed)
        {
            SetDraft(null);
        }
    }

    private static bool Accepts(NumberOption option, string draft, char character) =>
        character switch
        {
            '-' => option.MayBeNegative && draft.Length == 0,
            '.' => option.MayHaveFraction && !draft.Contains('.'),
            _ => char.IsAsciiDigit(character) && draft.Length < MostCharacters,
        };

    /// <summary>Takes effect at once, so that an action clicked in the middle of typing sees the number.</summary>
    private void Enter(string draft)
    {
        _option.Set(double.TryParse(draft, CultureInfo.InvariantCulture, out var number) ? number : 0);
        SetDraft(draft);
    }

    private void Step(int steps)
    {
        _option.Step(steps);
        _used();
    }

    private void SetDraft(string? draft)
    {
        _draft = draft;
        _used();
    }
}
