/*
 * Checks what runs over time: delays, coroutines, the main-thread queue, a countdown, two state
 * machines, the event bus and key events. Most tests hand out callbacks made by Note, move time on
 * by frames or ticks, and compare the order of names in _calls with the expected one. Frames
 * advance by a sixtieth of a second, so a delay can be turned into a number of frames. Failures
 * thrown inside callbacks end up in world.Crashes instead of reaching the test.
 */
using System.Collections;
using Game.Loop;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SchedulingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void DelaysRunWhenDueAndOnlyRealTimeOnesOutlastAPause()
    {
        using var world = new GameWorld();
        var delays = CoroutineController.Instance;
        // At scale 0 game time stands still, so the 0.01 s delay is never due. Frame counts and
        // real time go on.
        Time.Scale = 0;
        delays.DelayDoAction(0.01f, Note("game"));
        delays.DelayDoAction(0.04f, realtime: true, Note("real"));
        delays.DelayDoAction(-1, Note("negative"));
        delays.DelayFrameDoAction(2, Note("two frames"));
        delays.DelayFrameDoAction(0, Note("now"));

        // Each round looks before it runs a frame, so "now" must have run inside the call itself.
        // "negative" comes with frame 1 and "two frames" with frame 2. "real" comes with frame 3,
        // as two frames are 0.033 s and three are 0.05 s, past its 0.04 s.
        foreach (var expected in new[] { "now", "negative", "two frames", "real" })
        {
            Assert.Equal([expected], _calls);
            _calls.Clear();
            world.Frames();
        }

        Assert.Empty(_calls);
    }

    [Fact]
    public void ARoutineHoldsWhilePausedAndARestartNeverDoublesItsPace()
    {
        using var world = new GameWorld();
        var (steps, ends) = (0, 0);
        var handle = CoroutineController.CreateCoroutine(Count())!;
        handle.onFinished += () => ends++;

        // Start runs the routine up to its first yield at once, so steps is 1 before any frame. A
        // second Start gives null and must not add a step.
        handle.Start();
        Assert.Null(handle.Start());
        handle.Pause();
        world.Frames(3);
        Assert.Equal(1, steps);

        handle.Stop();
        handle.Start();
        world.Frames(3);
        // The restart takes one step at once and one in each of 3 frames: 1 + 1 + 3 = 5. A loop
        // left over from the first start would push the number higher. The one end so far was
        // reported by Stop.
        Assert.Equal((5, 1), (steps, ends));

        world.Frames(10);
        // The ninth increment fails the test in Count, so the routine ends by itself and reports a
        // second end.
        Assert.Equal((9, 2, false), (steps, ends, handle.isRunning));

        IEnumerator Count()
        {
            while (++steps < 9)
                yield return null;
        }
    }

    [Fact]
    public void TheQueueTakesOtherThreadsWorkAndSurvivesAFailure()
    {
        using var world = new GameWorld();
        MainLoop.instance.Enqueue(() => MainLoop.DispatchMainQueue(Note("nested")));
        MainLoop.instance.Enqueue(() => throw new InvalidOperationException());
        var worker = new Thread(() => MainLoop.DispatchMainQueue(Note("worker")));
        worker.Start();
        // Joining the thread makes sure that its work is queued before the frames run, which fixes
        // the order expected below.
        worker.Join();

        world.Frames(2);

        // "nested" is dispatched from the main thread while the queue is being worked off, yet it
        // goes behind "worker", which was already waiting. The throwing action between them stops
        // neither.
        Assert.Equal(["worker", "nested"], _calls);
        Assert.Single(world.Crashes);
        world.Crashes.Clear();
    }

    [Fact]
    public void ACountdownFinishesOneTickAfterReachingZeroAndARestartFromThereIsOneTickShort()
    {
        // Both numbers are exact in binary, so the countdown reaches exactly zero and the final
        // comparison needs no tolerance.
        using var world = new GameWorld();
        var (countdown, finishes, tick) = (new Timer_Stopwatch(0.125f), new List<int>(), 0);
        countdown.onFinish = () =>
        {
            finishes.Add(tick);
            if (finishes.Count == 1)
                countdown.Restart();
        };

        countdown.Restart();
        while (++tick < 10)
        {
            world.Runtime.Tick(0.0625);
            countdown.Update();
        }

        // Ticks 1 and 2 bring 0.125 down to 0, and tick 3 finds zero and finishes. The restart
        // made inside onFinish still loses the step of tick 3, so 0.0625 is left, tick 4 reaches 0
        // and tick 5 finishes. That last finish loses a step as well, hence -0.0625.
        Assert.Equal([3, 5], finishes);
        Assert.Equal((false, -0.0625f), (countdown.isRun, countdown.timer));
    }

    [Fact]
    public void TheLiteMachineEntersItsFirstStateOnceAndIgnoresMisuse()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var machine = new LiteFSM<DayOfWeek>();
        machine.AddState(DayOfWeek.Sunday, Note("enter"), Note("tick"));
        machine.AddState(DayOfWeek.Sunday, Note("usurper"), null);

        machine.ChangeState(DayOfWeek.Monday);
        machine.Update();
        machine.ChangeState(DayOfWeek.Sunday);
        machine.ChangeState(DayOfWeek.Sunday);
        machine.Update();

        Assert.Equal(["enter", "tick"], _calls);
        // The messages come from the second AddState, the change to the unknown Monday and the
        // Update without a state, in that order. Entering Sunday while already in it is ignored
        // without a message.
        Assert.Equal(["stateName is already exist", "stateName is not exist", "没有设置初始状态！"], log.Messages);
    }

    [Fact]
    public void TheGeneralMachineReentersAStateAndAsksTheNewOneAtOnce()
    {
        using var world = new GameWorld();
        var machine = new GeneralFSM(new SceneObject());
        // The lambda uses the machine when it runs, so this state leaves for Monday from inside
        // its own OnUpdate.
        machine.AddState(DayOfWeek.Sunday, new State(_calls, "a", () => machine.ChangeState(DayOfWeek.Monday)));
        machine.AddState(DayOfWeek.Monday, new State(_calls, "b"));
        machine.AddState(DayOfWeek.Monday, new State(_calls, "usurper"));

        machine.Update();
        machine.ChangeState(DayOfWeek.Sunday);
        machine.ChangeState(DayOfWeek.Sunday);
        machine.Update();

        // The first Update has no state and adds nothing. Unlike the lite machine, a change to the
        // current state ends and starts it again. In the last Update, Sunday's tick switches to
        // Monday, and WhyChange is then asked of the new state in the same pass.
        Assert.Equal(["a start", "a end", "a start", "a end", "b start", "b why"], _calls);
    }

    [Fact]
    public void TheBusOutlivesAFailingListenerAndRefusesOtherArguments()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        const EventNameDataBase key = EventNameDataBase.imAEvent;
        var bus = EventDispatcher.Instance;
        bus.AddEvent<string>(key, _ => throw new InvalidOperationException());
        bus.AddEvent<string>(key, _calls.Add);

        bus.TriggerEvent(key, "heard");
        bus.TriggerEvent(key);
        Assert.Equal("imAEvent---该事件不存在!", log.Messages[^1]);
        Assert.Throws<ArgumentException>(() => bus.AddEvent(key, Note("other")));
        // This is a new delegate, but delegates with the same target and method are equal, so it
        // removes the one added above.
        bus.RemoveEvent<string>(key, _calls.Add);
        bus.TriggerEvent(key, "unheard");

        Assert.Equal(["heard"], _calls);
        // The failing listener was never removed, so it throws for "heard" and again for
        // "unheard".
        Assert.Equal(2, world.Crashes.Count(crash => crash is InvalidOperationException));
        world.Crashes.Clear();
    }

    [Fact]
    public void AKeyIsHeardGoingDownOnceThenHeldThenGoingUp()
    {
        using var world = new GameWorld();
        var listener = new InputEvent(Key.Left, Note("down"), Note("held"), Note("up"));

        foreach (var isDown in new[] { true, true, false, false })
        {
            world.Runtime.Input.SetKey(Key.Left, isDown);
            world.Frames();
            listener.Listen();
        }

        // The frame of the press reports both "down" and "held", the second frame "held", the
        // third "up", and the fourth nothing.
        Assert.Equal(["down", "held", "held", "up"], _calls);
    }

    private Action Note(string call) => () => _calls.Add(call);

    private sealed class State(List<string> calls, string name, Action? tick = null) : State_FSM
    {
        public override void WhyChange() => calls.Add($"{name} why");

        public override void OnUpdate() => tick?.Invoke();

        public override void OnStart() => calls.Add($"{name} start");

        public override void OnEnd() => calls.Add($"{name} end");
    }
}
