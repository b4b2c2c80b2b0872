/*
 * Invents an opponent for a match: a pronounceable name, match figures, skins and an id. The
 * singleton offers GetRandomMatchData to the match event from OnInit until OnDestroy. A name grows
 * by syllables of consonant and vowel from weighted tables, and a last draw chooses its ending.
 * Draws run from 0 to 999, so the thresholds in the switches read as thousandths.
 */
using System.Text.RegularExpressions;

namespace Game;

/// <summary>Makes up the profile of the computer opponent.</summary>
public sealed partial class AIManager : UnitySingleton<AIManager>
{
    // An entry that is repeated is drawn more often.
    private static readonly string[] Vowels =
        "a,a,a,a,a,e,e,e,e,e,e,e,e,e,e,e,i,i,i,o,o,o,u,y,ee,ee,ea,ea,ey,eau,eigh,oa,oo,ou,ough,ay".Split(',');

    private static readonly string[] CommonConsonants = "s,s,s,s,t,t,t,t,t,n,n,r,l,d,sm,sl,sh,sh,th,th,th".Split(',');
    private static readonly string[] OtherConsonants = "sh,sh,st,st,b,c,f,g,h,k,l,m,p,p,ph,wh".Split(',');

    private static readonly string[] InnerClusters =
        "x,ss,ss,ch,ch,ck,ck,dd,kn,rt,gh,mm,nd,nd,nn,pp,ps,tt,ff,rr,rk,mp,ll".Split(',');

    private static readonly string[] RareConsonants = "j,j,j,v,v,w,w,w,z,qu,qu".Split(',');
    private static readonly int[] SyllableCounts = [2, 2, 2, 2, 2, 2, 3, 3, 3, 4];

    /// <summary>A surname that sounds English.</summary>
    public static string GetEnglishName()
    {
        var (stem, syllables, count) = ("", Pick(SyllableCounts), 0);
        // One syllable is always made. With a drawn count of 2, a two-letter first syllable goes
        // on, since 1 < 2, and the loop ends after the second whatever its length.
        do
        {
            stem += Pick(Consonants(isFirst: count == 0)) + Pick(Vowels);
        }
        while (GoesOn(stem.Length) && ++count < syllables);

        // Length shifts the draw, so long stems get plainer endings. A draw of 820 becomes 860 for
        // four letters, which gives "Mc", but 620 for eight, which adds a common consonant. From
        // seven letters up the sum stays below 825, so no suffix such as "ski" or "ez" is
        // possible.
        return Capitalised((Draw() + stem.Length * (stem.Length < 7 ? 10 : -25)) switch
        {
            < 400 => stem,
            < 775 => stem + Pick(CommonConsonants),
            < 825 => stem + Pick(OtherConsonants),
            < 840 => stem + "ski",
            < 860 => stem + "son",
            _ when stem.Length < 5 || OpenEnding().IsMatch(stem) => "Mc" + Capitalised(stem),
            _ => stem + "ez",
        });
    }

    public MatchData GetRandomMatchData() => new()
    {
        nickName = GetEnglishName(),
        matchCount = Rng.Range(1, 1001),
        matchRate = Rng.Range(0.3f, 0.6f),
        skinData = SkinLoadHelper.Instance.GetRandomSkins(),
        vorelUserID = $"ai_{Guid.NewGuid()}",
        country = "VorelCountry",
    };

    protected override void OnInit() => AIGameEvent.OnMatchEnter += GetRandomMatchData;

    protected override void OnDestroy()
    {
        AIGameEvent.OnMatchEnter -= GetRandomMatchData;
        base.OnDestroy();
    }

    /// <summary>
    /// For the first syllable, draws from 775 to 874 fall through to OtherConsonants, so that no
    /// name opens with a cluster such as "ck".
    /// </summary>
    private static string[] Consonants(bool isFirst) => Draw() switch
    {
        < 775 => CommonConsonants,
        < 875 when !isFirst => InnerClusters,
        < 985 => OtherConsonants,
        _ => RareConsonants,
    };

    /// <summary>
    /// Under five letters the stem goes on; at five or six it does so in 20% of cases, at seven in
    /// 20% of 5%, or 1%, and from eight it stops.
    /// </summary>
    private static bool GoesOn(int length) =>
        length < 5 || (Draw() >= 800 && (length < 7 || (Draw() >= 950 && length < 8)));

    private static int Draw() => Rng.Range(0, 1000);

    private static T Pick<T>(T[] list) => list[Rng.Range(0, list.Length)];

    private static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    [GeneratedRegex("(.+)(ay|e|ee|ea|oo)$")]
    private static partial Regex OpenEnding();
}
