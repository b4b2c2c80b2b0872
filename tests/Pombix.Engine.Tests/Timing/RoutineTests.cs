/*
 * Checks when waiting code resumes, what stops it and what it allocates, for routines run by a
 * component and for async methods that await the runtime's delays. A TestWorld ticks 60 frames a
 * second by hand, so each wait can be checked as a frame number: 0.2 seconds are 12 frames.
 * Methods started with Forget run up to their first await at once and go on while the world ticks.
 * Disposing the world fails a test whose crash list was not emptied.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Pombix.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void EachWaitTakesItsNumberOfFrames()
    {
        using var world = new TestWorld();
        var frames = new List<long>();
        var reused = Wait.Seconds(0.2f);

        world.Root.SceneObject.Require<Canvas>().StartRoutine(Steps());
        world.Seconds(1);

        // The first step runs at once, in frame 0. Null takes one frame (1), 0.2 seconds take
        // twelve (13), the nested routine twelve more (25), and zero seconds still one (26). The
        // end of the frame comes within 26, and 0.1 real seconds take six frames (32).
        Assert.Equal([0, 1, 13, 25, 26, 26, 32], frames);

        IEnumerator Steps()
        {
            foreach (var wait in (object?[])[null, reused, Nested(), Wait.Seconds(0), Wait.EndOfFrame])
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            frames.Add(Time.Frame);
            // With the scale at zero, scaled time stands still, so the last step is reached only
            // if real seconds ignore the scale.
            Time.Scale = 0;
            yield return Wait.RealSeconds(0.1f);
            frames.Add(Time.Frame);
        }

        IEnumerator Nested()
        {
            // The same wait object serves here again after its first use, so it must keep no state
            // from it.
            yield return reused;
        }
    }

    [Fact]
    public void ARoutineRestartedAfterEachEndRunsEveryTimeAndAllocatesNothing()
    {
        using var world = new TestWorld();
        var owner = world.Root.SceneObject.Require<Canvas>();
        var steps = new FrameAndDone();
        Routine? routine = null;
        var bytes = 0L;
        for (var i = 0; i < 200; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            steps.Reset();
            routine = owner.RestartRoutine(routine, steps);
            // The first start may allocate; the 199 after it may not. Only the restart is counted,
            // not the frames.
            if (i > 0)
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // The first frame ends the routine, so the next round restarts one that has finished.
            world.Frames(2);
        }

        Assert.Equal(200, steps.Ends);
        Assert.Equal(0, bytes);
    }

    // A sleep stands for a task of the scheduler's: it must resume in the same frame and in the same place among them,
    // or what a frame does would come in another order, and make nothing once the awaiting method is under way.
    [Fact]
    public void SleepsResumeWhereTasksWouldAndAllocateNothing()
    {
        using var world = new TestWorld();
        var resumed = new List<string>();
        var wait = Wait.Seconds(0.05f);
        Slept("sleep", () => Delay.For(wait)).Forget();
        Tasked("task", () => Delay.Milliseconds(50)).Forget();
        Slept("next frame", Delay.NextFrame).Forget();
        Slept("sleep again", () => Delay.For(wait)).Forget();
        world.Seconds(0.1);

        // 50 milliseconds are three frames. The two sleeps and the task fall due in the same frame
        // and resume in the order in which they were started; the two sleeps also share one wait
        // object.
        Assert.Equal(["next frame 1", "sleep 3", "task 3", "sleep again 3"], resumed);

        var frames = 0;
        CountFrames().Forget();
        // The method's own state is allocated when it first waits, so two frames pass before
        // counting starts.
        world.Frames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(102, frames);

        async Task Slept(string name, Func<Sleep> sleep)
        {
            await sleep();
            resumed.Add($"{name} {Time.Frame}");
        }

        async Task Tasked(string name, Func<Task> task)
        {
            await task();
            resumed.Add($"{name} {Time.Frame}");
        }

        async Task CountFrames()
        {
            // The limit lies far above the 102 frames played, so the method does not end while
            // bytes are counted.
            while (frames < 1000)
            {
                await Delay.NextFrame();
                frames++;
            }
        }
    }

    // With no runtime to wake it, a wait must fail the method that awaits it, as a task of the scheduler's did, rather
    // than throw on the thread pool, where nothing catches it and the process ends.
    [Fact]
    public async Task AFrameAwaitedWithNoRuntimeFailsTheAwaitingMethod()
    {
        var waiting = NextFrame();

        // The time limit turns a wait that is never woken into a failed test instead of a hanging
        // one.
        await Assert.ThrowsAsync<InvalidOperationException>(() => waiting.WaitAsync(TimeSpan.FromSeconds(5)));

        static async Task NextFrame() => await Delay.NextFrame();
    }

    [Fact]
    public void DeactivationKillsRoutinesButNotTasks()
    {
        using var world = new TestWorld();
        var owner = SceneObject.Create("owner").Add<Canvas>();
        var finished = new List<string>();
        using var cancel = new CancellationTokenSource();
        owner.StartRoutine(Routine());
        Run("task", default).Forget();
        Run("cancelled task", cancel.Token).Forget();

        // Both calls come before the first frame, while the routine still waits. Being active
        // again must not bring it back.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        cancel.Cancel();
        // 100 milliseconds are exactly six frames, enough for the task that was not cancelled. The
        // cancelled one must not count as a crash either, or disposing the world would fail.
        world.Seconds(0.1);

        Assert.Equal(["task"], finished);

        IEnumerator Routine()
        {
            yield return null;
            finished.Add("routine");
        }

        async Task Run(string name, CancellationToken token)
        {
            await Delay.Milliseconds(100, token);
            finished.Add(name);
        }
    }

    [Fact]
    public void AReplyFromAnotherThreadResumesInAFrame()
    {
        using var world = new TestWorld();
        var reply = new TaskCompletionSource<int>();
        // Zero stands for not resumed yet, as no managed thread has that id.
        var resumedOn = 0;
        Listen().Forget();
        Assert.True(world.Runtime.IsReplyDue);

        var other = new Thread(() => reply.SetResult(1));
        other.Start();
        other.Join();
        // SetResult may run continuations on the thread that calls it. The join makes sure that
        // this would have happened by now, so zero shows that the reply waits for a frame.
        Assert.Equal(0, resumedOn);
        Assert.True(world.Runtime.IsReplyDue);
        world.Frames();

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.False(world.Runtime.IsReplyDue);

        async Task Listen()
        {
            await Application.AwaitReply(reply.Task);
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void ATaskThatFailedUnawaitedIsReportedOnceTheCollectorFindsIt()
    {
        // What earlier tests left to the collector is found before this test listens.
        Collect();
        using var world = new TestWorld();

        Abandon();
        Collect();

        var crash = Assert.IsType<AggregateException>(Assert.Single(world.Crashes));
        Assert.Equal("lost", crash.InnerException?.Message);
        // The crash was expected; left in the list, it would fail the test when the world is
        // disposed.
        world.Crashes.Clear();
    }

    // Out of line, so that nothing on the test's own stack keeps the task alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon() => _ = Task.FromException(new InvalidOperationException("lost"));

    private static void Collect()
    {
        GC.Collect();
        // The failure is reported from a finalizer, so collecting alone is not enough.
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Waits a frame, then ends; it can be run again after a reset.</summary>
    private sealed class FrameAndDone : IEnumerator
    {
        private bool _hasWaited;

        public int Ends { get; private set; }

        public object? Current => null;

        public bool MoveNext()
        {
            // The assignment is also the result: it notes the wait and returns true. The flag
            // stays set after the end, so without a reset a second run would end at once.
            if (!_hasWaited)
                return _hasWaited = true;
            Ends++;
            return false;
        }

        /// <summary>
        /// The enumerator of an iterator method throws here and would have to be made anew for each
        /// run, which would spoil the count of bytes.
        /// </summary>
        public void Reset() => _hasWaited = false;
    }
}
