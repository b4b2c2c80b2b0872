namespace Pombix.Engine;

/// <summary>How willingly a line may end between two characters.</summary>
internal enum BreakKind : byte
{
    /// <summary>It would strand a punctuation mark or a vowel.</summary>
    Forbidden,

    /// <summary>Only for a word that is longer than a line.</summary>
    InsideWord,

    Allowed,
}
