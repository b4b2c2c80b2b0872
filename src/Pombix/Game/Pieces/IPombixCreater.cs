namespace Game;

/// <summary>The owner of a board's pieces.</summary>
public interface IPombixCreater
{
    /// <summary>Hands out a piece that is ready to be given a level.</summary>
    Pombix GetANewPX(Transform? parent);

    void RecyclePX(Pombix piece);
}
