namespace Game;

/// <summary>Shows children of its object by name or by position. The children need distinct names.</summary>
public sealed class GSwitcher : Component
{
    private Dictionary<string, SceneObject>? switcherKeyValuePairs;

    /// <summary>Takes stock of the children; those added later are unknown until it is called again.</summary>
    public void Init() =>
        switcherKeyValuePairs = Transform.Children.ToDictionary(child => child.Name, child => child.SceneObject);

    /// <summary>Shows the child at this position and hides the others.</summary>
    public void MultipleChoice(int index)
    {
        foreach (var child in Choices()?.Values.ToArray() ?? [])
            child.SetActive(child.Transform.SiblingIndex == index);
    }

    /// <summary>Shows the child of this name and hides the others.</summary>
    public void MultipleChoice(string name)
    {
        if (Choices() is not { } choices)
            return;

        foreach (var child in choices.Values)
            child.SetActive(false);
        MultiChoice(name);
    }

    /// <summary>Shows the child at this position and leaves the others as they are.</summary>
    public void MultiChoice(int index) =>
        Choices()?.Values.FirstOrDefault(child => child.Transform.SiblingIndex == index)?.SetActive(true);

    /// <summary>Shows the child of this name and leaves the others as they are.</summary>
    public void MultiChoice(string name)
    {
        if (Choices() is not { } choices)
            return;

        if (choices.TryGetValue(name, out var child))
            child.SetActive(true);
        else
            VorelDebug.LogError("GSwitcher cant find key");
    }

    protected override void OnCreate()
    {
        if (switcherKeyValuePairs is null)
            Init();
    }

    private Dictionary<string, SceneObject>? Choices()
    {
        if (switcherKeyValuePairs is null)
            VorelDebug.LogError("GSwitcher is null");
        return switcherKeyValuePairs;
    }
}
