namespace Game;

/// <summary>The owner of a <see cref="GeneralFSM"/>.</summary>
public interface IGFSM
{
    SceneObject GetGameObject();

    GeneralFSM GetGeneralFSM();
}
