using System.Runtime.CompilerServices;

namespace Game;

// Landing and merging.
public partial class Pombix : IContactListener
{
    private const float MergeSeconds = 0.2f;

    // The slide into a merge is one kept tween, and what it needs is kept in fields: a merge makes no garbage.
    private Tween? _mergeMove;
    private Pombix? _mergeOther;
    private Vector2 _mergePlace;
    private Vector2? _mergeFrom;

    public virtual void OnContact(Contact contact)
    {
        var isFloor = contact.Other.Name == Board.FloorName;
        var other = PieceOf(contact);

        // Pieces fall on during a pause, and one that arrives then belongs in a save.
        if (isFloor || other is not null)
            IsInFirstFall = false;
        if (GameMediation.m_GameState != GameState.playing)
            return;

        if (rigibody.GravityScale != gravity)
            rigibody.GravityScale = gravity;
        if (isFloor || other is { HasLanded: true })
            Land();

        if (isFloor && isNotBottom)
        {
            isNotBottom = false;
            PlaySound(SoundDefine.drop);
        }
        else if (other is not null)
        {
            skin?.ChangeToOnCollision();
            if (CanMergeInto(other))
            {
                isCollider = other.isCollider = false;
                OnCollisionEnterCallBack(contact);
            }
        }
    }

    /// <summary>Handles what the piece touches now as if each contact had just begun.</summary>
    public void HandleCurrentContacts()
    {
        var contacts = new ContactBuffer();
        foreach (var contact in contacts[..rigibody.GetContacts(contacts)])
        {
            // An earlier contact's merge may have taken the other piece away.
            if (contact.Other.IsRunning)
                OnContact(contact);
        }
    }

    /// <summary>Whether the piece is sliding into a merge, or growing out of one.</summary>
    public bool IsMerging => _mergeMove is { IsPlaying: true } || sequence is { IsPlaying: true };

    /// <summary>Ends the merge that this piece is in the middle of, if any, at once.</summary>
    public void CompleteMerge()
    {
        if (_mergeMove is { IsPlaying: true })
            _mergeMove.Complete();
    }

    /// <summary>Merges with the piece of the contact: that one vanishes and this one slides into its place.</summary>
    protected virtual void OnCollisionEnterCallBack(Contact contact)
    {
        var other = contact.Other.SceneObject.Require<Pombix>();
        var place = other.Transform.LocalPosition;
        BeforeMerge(other);
        other.Recycle();
        (_mergeOther, _mergePlace, _mergeFrom) = (other, place, null);
        if (_mergeMove is null)
            _mergeMove = MakeMergeMove();
        else
            _mergeMove.Renew();

        PlaySound(SoundDefine.merge);
        if (isAutoPlaySound && GlobalDataManager.Instance.shake)
            SoundManager.Instance.PlayVibrate();
        onMerge?.Invoke(cur_level);
        OnMerge(other);
    }

    protected virtual void BeforeMerge(Pombix other)
    {
    }

    /// <summary>This piece has begun to slide into the other's place.</summary>
    protected virtual void OnMerge(Pombix other)
    {
    }

    /// <param name="other">The piece that vanished. Its pool may have handed it out again, even as the result.</param>
    /// <param name="newPiece">The result; two pieces of the top level leave none.</param>
    protected virtual void OnAfterMerge(Pombix other, Pombix? newPiece)
    {
    }

    private Tween MakeMergeMove() => Tween.Value(Transform, 0, 1, MergeSeconds, Slide).OnComplete(FinishMerge);

    private static Pombix? PieceOf(Contact contact) =>
        contact.Other.SceneObject.Tag == PieceTag ? contact.Other.Get<Pombix>() : null;

    // Both pieces hear of a contact; the upper one acts on it.
    private bool CanMergeInto(Pombix other) =>
        isCollider && other.isCollider && other.cur_level == cur_level
        && other.Transform.LocalPosition.Y <= Transform.LocalPosition.Y;

    // It starts where the piece stands when the slide first moves it, as a tween of its position would.
    private void Slide(float progress)
    {
        _mergeFrom ??= Transform.LocalPosition;
        Transform.LocalPosition = Vector2.Lerp(_mergeFrom.Value, _mergePlace, progress);
    }

    private void FinishMerge()
    {
        var (other, place) = (_mergeOther!, _mergePlace);
        _mergeOther = null;
        var level = cur_level;
        var topLevel = GlobalDataManager.Instance.maxLevel;
        LevelManger.Instance.AddMergeCount();

        var result = level < topLevel ? pombixCreater.GetANewPX(Transform.Parent) : null;
        if (level >= topLevel - 1)
            PlaySound(SoundDefine.biggest_px);
        if (isAutoPlayParticle)
            PlayMergeEffect();
        result?.CreateNewPombixByAni(level + 1, place.X, place.Y,
            afterCreatePX is { } created ? Announce(created, level + 1) : null);

        afterMerge?.Invoke(level);
        OnAfterMerge(other, result);
        Recycle();
    }

    // Apart, as a lambda in the method would have its captures made on every merge, whether it is made or not.
    private static Action Announce(Action<int> created, int level) => () => created(level);

    /// <summary>Shows the burst of the piece's level where the piece is.</summary>
    public void PlayMergeEffect() =>
        ParticleManager.Instance.UIPombixParticle.AddParticleByPosAndLevel(Transform.Position, cur_level);

    // Loose neighbours land too: their contact with this piece has begun already and is not reported again.
    private void Land()
    {
        if (HasLanded)
            return;

        SceneObject.Layer = PXLayerName;
        var contacts = new ContactBuffer();
        foreach (var contact in contacts[..rigibody.GetContacts(contacts)])
            PieceOf(contact)?.Land();
    }

    private void PlaySound(string clip)
    {
        if (isAutoPlaySound)
            SoundManager.Instance.PlaySound2D(clip);
    }

    /// <summary>Room for more contacts than the smallest pieces can make around the largest.</summary>
    [InlineArray(32)]
    private struct ContactBuffer
    {
        private Contact _first;
    }
}
