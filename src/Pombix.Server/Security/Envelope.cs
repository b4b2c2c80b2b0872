using System.Globalization;
using System.Text.RegularExpressions;

namespace Pombix.Server;

/// <summary>The decrypted part of a write request. Not a record, so that printing it shows no pass phrase.</summary>
internal sealed partial class Envelope
{
    private readonly GroupCollection _fields;

    private Envelope(GroupCollection fields) => _fields = fields;

    public string PassPhrase => _fields["key"].Value;

    public long Time => long.Parse(_fields["time"].ValueSpan, CultureInfo.InvariantCulture);

    public string RequestKey => _fields["request"].Value;

    /// <summary>The user id that the request key begins with.</summary>
    public string Sender => _fields["sender"].Value;

    public string Version => _fields["version"].Value;

    /// <summary>The name of the fifth field, or empty.</summary>
    public string ValueName => _fields["name"].Value;

    /// <summary>The fifth field runs to the end of the text: a time may be written with a decimal comma.</summary>
    public string Value => _fields["value"].Value;

    [GeneratedRegex(
        """
        \A key=(?<key>[^,]*)
        ,time=(?<time>[0-9]{1,18})
        ,requestkey=(?<request>(?<sender>[^,]+)(_[^_,]+){3})
        ,vv=(?<version>[^,]*)
        (,(?<name>[a-z])=(?<value>.*))? \z
        """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Format { get; }

    public static Envelope? Parse(string plaintext) =>
        Format.Match(plaintext) is { Success: true } match ? new Envelope(match.Groups) : null;
}
