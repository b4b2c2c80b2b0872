namespace Game;

/// <summary>A pooled component that is set up once, right after it is cloned.</summary>
public interface IObjInit
{
    void Init();
}
