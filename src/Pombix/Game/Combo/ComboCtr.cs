namespace Game;

/// <summary>Follows chain reactions piece by piece, and plays a combo effect where one goes on.</summary>
public sealed class ComboCtr : UnitySingleton<ComboCtr>
{
    private const double RecordSeconds = 0.5;

    /// <summary>The recent merges, by the identifier of the piece that each made.</summary>
    private readonly Dictionary<int, MergeRecord> _records = [];
    private Routine? _check;

    /// <summary>Notes a merge. It continues the longer of the chains that its pieces came out of.</summary>
    public void OnMerge(Pombix first, Pombix second, Pombix? newPiece)
    {
        _records.Remove(first.SceneObject.Id, out var firstRecord);
        _records.Remove(second.SceneObject.Id, out var secondRecord);
        var combo = Math.Max(firstRecord.Combo, secondRecord.Combo) + 1;
        if (newPiece is not null)
            _records[newPiece.SceneObject.Id] = new MergeRecord(Time.Elapsed, combo, first.SceneObject.Id);

        ParticleManager.Instance.UIPombixParticle.AddComboEff(
            (newPiece ?? first).Transform.Position, Math.Min(combo, EffectTemplates.ComboSteps));
    }

    /// <summary>Starts forgetting merges after half a second.</summary>
    public void StartCheck() => _check ??= StartRoutine(DropOldRecords());

    public void StopCheck()
    {
        StopAllRoutines();
        _check = null;
        _records.Clear();
    }

    protected override void OnInit()
    {
    }

    private IEnumerator DropOldRecords()
    {
        while (true)
        {
            foreach (var (id, record) in _records)
            {
                if (Time.Elapsed - record.Time > RecordSeconds)
                    _records.Remove(id);
            }

            yield return null;
        }
    }

    private readonly record struct MergeRecord(double Time, int Combo, int LastMergeId);
}
