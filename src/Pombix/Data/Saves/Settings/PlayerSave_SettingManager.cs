/*
 * Stores the control settings under one key. Setting isClouldFollowHand writes the record at once,
 * while code that edits the object behind data must call Save itself.
 */
namespace PlayerSaveManager;

/// <summary>Keeps the player's control settings.</summary>
public sealed class PlayerSave_SettingManager : UnitySingleton<PlayerSave_SettingManager>
{
    private readonly SaveRecord<SettingInfo> _record = new("settingInfo");

    public SettingInfo data { get => _record.Value; set => _record.Value = value; }

    public bool isClouldFollowHand
    {
        get => data.isClouldFollowHand;
        set => _record.Change(settings => settings.isClouldFollowHand = value);
    }

    public void Save() => _record.Save();

    protected override void OnInit()
    {
    }
}
