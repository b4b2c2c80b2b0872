namespace Game;

/// <summary>A piece's two faces. After a rest of some seconds, the next contact makes it wince for some more.</summary>
public sealed class Skin_Pombix : Component, IMadeAhead
{
    internal const string RestingFace = "Obj_Face_Stay";
    internal const string ContactFace = "Obj_Face_Collision";

    public float emojiTime_Min = 1;
    public float emojiTime_Max = 5;

    private Transform Obj_Face_Stay = null!;
    private Transform Obj_Face_Collision = null!;
    private AspectFitter? Obj_Face_Stay_Ratio;
    private AspectFitter? Obj_Face_Collision_Ratio;
    private LiteFSM<PombixState> pombixLiteFsm = null!;
    private Timer_Stopwatch timer_Stopwatch = null!;
    // A field, not a local that the contact face's entry captures: the closure of a captured local is made on every
    // call, before the check that the faces are built already, which is each skin's first start in play.
    private Action? rest;
    private bool isBuilt;
    private bool isInit;

    /// <summary>Which face shows.</summary>
    public enum PombixState
    {
        Stay,
        OnCollision,
    }

    public Transform rectTransform => Transform;

    /// <summary>The seconds that the face shown has left.</summary>
    internal float FaceSecondsLeft => timer_Stopwatch.timer;

    /// <summary>While false the face keeps its state.</summary>
    public bool isEnableFaceUpdate { get; set; }

    /// <summary>Starts the faces, once: the first face's time and the resting face, both drawn from the game's random
    /// numbers, in that order.</summary>
    public void Init()
    {
        if (isInit)
            return;

        Build();
        timer_Stopwatch.time = Rng.Range(emojiTime_Min, emojiTime_Max);
        ChangeToStay();
        isInit = true;
    }

    void IMadeAhead.OnMadeAhead() => Build();

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    public void SetSize(Vector2 size)
    {
        Transform.Size = size;

        // The fitters stay switched off, so that a full board costs the layout pass nothing.
        Obj_Face_Stay_Ratio?.ApplyLayout();
        Obj_Face_Collision_Ratio?.ApplyLayout();
    }

    public void ChangeToStay() => pombixLiteFsm.ChangeState(PombixState.Stay);

    /// <summary>Does nothing until the resting face has had its time.</summary>
    public void ChangeToOnCollision()
    {
        if (pombixLiteFsm.nowState == PombixState.Stay && timer_Stopwatch.timer <= 0)
            pombixLiteFsm.ChangeState(PombixState.OnCollision);
    }

    public void EnableFaceUpdate() => isEnableFaceUpdate = true;

    public void DisableFaceUpdate() => isEnableFaceUpdate = false;

    protected override void OnCreate() => Init();

    // What the faces need, with no random number drawn, so that a skin made ahead of play draws only when it starts.
    private void Build()
    {
        if (isBuilt)
            return;

        isBuilt = true;
        Obj_Face_Stay = Transform.Find(RestingFace)!;
        Obj_Face_Collision = Transform.Find(ContactFace)!;
        Obj_Face_Stay_Ratio = Obj_Face_Stay.SceneObject.Get<AspectFitter>();
        Obj_Face_Collision_Ratio = Obj_Face_Collision.SceneObject.Get<AspectFitter>();
        timer_Stopwatch = new Timer_Stopwatch(0);
        pombixLiteFsm = new LiteFSM<PombixState>();
        rest = ChangeToStay;
        pombixLiteFsm.AddState(PombixState.Stay, () => ShowFace(Obj_Face_Stay, afterwards: null), null);
        pombixLiteFsm.AddState(PombixState.OnCollision, () => ShowFace(Obj_Face_Collision, afterwards: rest), null);
    }

    protected override void Update()
    {
        if (isEnableFaceUpdate)
            timer_Stopwatch.Update();
    }

    private void ShowFace(Transform face, Action? afterwards)
    {
        timer_Stopwatch.time = Rng.Range(emojiTime_Min, emojiTime_Max);
        timer_Stopwatch.Restart();
        timer_Stopwatch.onFinish = afterwards;
        Obj_Face_Stay.SceneObject.SetActive(face == Obj_Face_Stay);
        Obj_Face_Collision.SceneObject.SetActive(face == Obj_Face_Collision);
    }
}
