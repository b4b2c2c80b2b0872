namespace Game;

/// <summary>The sprite atlases that can dress the pieces and the interface.</summary>
public sealed class PombixAltasConfig : IIndexedConfig
{
    /// <summary>The atlases that the atlas window offers.</summary>
    public List<PombixAltasData> pombixAltas = [];

    /// <summary>The interface atlases; the first is the fall-back choice.</summary>
    public List<PombixAltasData> uiSkinAltas = [];

    public Dictionary<int, PombixAltasData> pombixAltasDic { get; private set; } = [];
    public Dictionary<int, PombixAltasData> uiSkinAltasDic { get; private set; } = [];

    public void BuildIndex()
    {
        pombixAltasDic = pombixAltas.ToDictionary(row => row.id);
        uiSkinAltasDic = uiSkinAltas.ToDictionary(row => row.id);
    }
}
