/*
 * Names clips and the folders they load from; SoundManager preloads every folder in soundsPaths,
 * but tries a name missing from its cache only under the first.
 */
namespace Game;

/// <summary>Where the sounds are and what they are called.</summary>
public static class SoundDefine
{
    public const string drop = "drop";
    public const string merge = "merge";
    public const string biggest_px = "biggest_px";
    public const string bgm_Game = "bgm_tile";
    public const string knife_down = "knife_down";
    public const string knife_floor = "knife_floor";
    public const string knife_fruit = "knife_fruit";

    public static readonly IReadOnlyList<string> soundsPaths = ["Sounds/"];
}
