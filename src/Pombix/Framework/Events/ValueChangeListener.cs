/*
 * Sets or clears the flag first and then calls the matching listeners, so they already read the
 * new state.
 */
namespace Game;

/// <summary>A flag for unsaved changes, with listeners for changing and for saving.</summary>
public sealed class ValueChangeListener
{
    private Action? _onValueChange;
    private Action? _onSave;

    public bool isChange { get; private set; }

    /// <summary>
    /// With no listener yet, an empty action is stored and returned, so callers can invoke it
    /// without a null check.
    /// </summary>
    public Action onValueChange => _onValueChange ??= () => { };

    public Action onSave => _onSave ??= () => { };

    public void AddChangeListener(Action action) => _onValueChange += action;

    public void AddSaveListener(Action action) => _onSave += action;

    public void ValueChange()
    {
        isChange = true;
        onValueChange();
    }

    public void SaveChange()
    {
        isChange = false;
        onSave();
    }
}
