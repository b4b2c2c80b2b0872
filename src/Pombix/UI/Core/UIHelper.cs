using System.Globalization;

namespace Game.UI;

/// <summary>Look-ups in the optional interface atlases, and number scraping.</summary>
public static class UIHelper
{
    public static Sprite? GetSprite(string spriteName, AtlasType tarAtlas)
    {
        var atlas = tarAtlas == AtlasType.GameMainWindow ? "GameMainWindowAtlas" : tarAtlas.ToString();
        return Resources.Load<SpriteAtlas>($"UIPrefabs/Atlas/{atlas}")?.GetSprite(spriteName);
    }

    public static Sprite? GetUnlockBG(string spriteName) => Resources.Load<Sprite>($"UIUnlockBG/{spriteName}");

    /// <summary>The number that the text's digits and dots spell, or 0.</summary>
    public static float GetFloat(string str)
    {
        var digits = string.Concat(str.Where(letter => letter is '.' or (>= '0' and <= '9')));
        var number = float.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : 0;
        VorelDebug.Log(number);
        return number;
    }
}
