using Pombix.Rooms;

namespace Game;

/// <summary>Packs a choice of skins into bytes and back: a count, then each slot with its skin id.</summary>
public static class PhotonCusSerialTool
{
    private static readonly BitBuffer bitBuffer = new(128);

    /// <summary>The array produced last.</summary>
    public static byte[]? bits { get; private set; }

    public static void BeforeSerialize()
    {
        bitBuffer.Clear();
        bits = null;
    }

    public static void AfterSerialize() => BeforeSerialize();

    /// <summary>Gives what the buffer holds and empties it.</summary>
    public static byte[] GetSerialize(BitBuffer buffer) => bits = buffer.TakeBytes();

    public static byte[] EncodeSkinData(Dictionary<SkinType, PombixSkinSave> skins)
    {
        BeforeSerialize();
        bitBuffer.WriteInt(skins.Count);
        foreach (var (slot, skin) in skins)
        {
            bitBuffer.WriteInt((int)slot);
            bitBuffer.WriteInt(skin.SkinID);
        }

        return GetSerialize(bitBuffer);
    }

    /// <summary>Null when the bytes are no whole list. Of a repeated slot, the first entry holds.</summary>
    public static Dictionary<SkinType, PombixSkinSave>? ParseSkinData(byte[] bytes)
    {
        try
        {
            bitBuffer.Load(bytes);
            Dictionary<SkinType, PombixSkinSave> skins = [];
            for (var left = bitBuffer.ReadInt(); left > 0; left--)
            {
                var (slot, id) = ((SkinType)bitBuffer.ReadInt(), bitBuffer.ReadInt());
                if (!skins.TryAdd(slot, new PombixSkinSave { SkinType = slot, SkinID = id }))
                    VorelDebug.LogError($"The skin slot {slot} is repeated.");
            }

            return skins;
        }
        catch (InvalidDataException error)
        {
            VorelDebug.LogError($"The opponent's skins cannot be read. {error.Message}");
            return null;
        }
        finally
        {
            AfterSerialize();
        }
    }
}
