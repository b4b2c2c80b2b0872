namespace PlayerSaveManager;

/// <summary>A skin in a slot, as saves and opponents know it.</summary>
public sealed class PombixSkinSave
{
    public SkinType SkinType;
    public int SkinID = 1;

    public static PombixSkinSave Of(SkinData skin) => new() { SkinType = skin.SkinType, SkinID = skin.SkinID };

    public void SetData(SkinType skinType, int skinID) => (SkinType, SkinID) = (skinType, skinID);
}
