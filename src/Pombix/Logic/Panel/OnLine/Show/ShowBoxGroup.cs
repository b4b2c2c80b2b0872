namespace Game;

/// <summary>The boxes of the mirror rig, one for each opponent.</summary>
public sealed partial class ShowBoxGroup : Component
{
    private readonly List<Panel_Box> m_Panel_Boxs = [];

    /// <summary>Sets the mirror up for a battle.</summary>
    public void Init(ShowBoxModelServerData? otherBoxModelData)
    {
        var box = m_Panel_Boxs[0];
        box.SceneObject.SetActive(otherBoxModelData is not null);
        if (otherBoxModelData is null)
            return;

        SceneObject.SetActive(true);
        box.Init(otherBoxModelData);
    }
}
