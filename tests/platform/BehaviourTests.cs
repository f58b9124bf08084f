/*
 * Checks the order in which behaviour tree tasks start, interrupt each other and end. Plant puts a
 * tree on the stage, Speech tasks add their word to the shared _said list when they start, and the
 * test runs the clock and compares the list. A tree whose root has ended starts over, which is why
 * words come back.
 */
namespace Tarvo.Tests;

public sealed class BehaviourTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly List<string> _said = [];

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void An_earlier_branch_cuts_in_and_the_later_one_starts_over()
    {
        var alarm = new SharedVariable<bool>(false);
        Plant(new SelectorTask(
            new SequenceTask(new Check(alarm), Say("alarm")),
            new SequenceTask(Say("begin"), new WaitTask(1), Say("end"))));
        _sandbox.Run(0.9);

        alarm.Value = true;
        _sandbox.Step();
        // The alarm lasts one step. The wait of 1 second then begins anew, so 0.9 more seconds
        // bring a second "begin" but no "end"; a wait that had merely been held up would have
        // finished.
        alarm.Value = false;
        _sandbox.Run(0.9);

        Assert.Equal(["begin", "alarm", "begin"], _said);
    }

    [Fact]
    public void Parallel_tasks_each_run_once_and_end_with_the_slowest()
    {
        // "after" must wait for the slow branch at 0.5 seconds, though the quick one ends at once.
        // The final wait of 9 keeps the tree from starting over within the test.
        Plant(new SequenceTask(
            new ParallelTask(new RepeatTask(Say("quick"), times: 2), new SequenceTask(new WaitTask(0.5f), Say("slow"))),
            Say("after"),
            new WaitTask(9)));

        _sandbox.Run(1);

        Assert.Equal(["quick", "quick", "slow", "after"], _said);
    }

    [Fact]
    public void A_failure_ends_a_repeat_and_its_parallel_siblings()
    {
        var failing = new RepeatTask(new SequenceTask(new WaitTask(0.5f), new Check(new SharedVariable<bool>(false))));
        Plant(new ParallelTask(failing, new SequenceTask(Say("begin"), new WaitTask(0.7f), Say("end"))));

        _sandbox.Run(0.9);

        // The repeat fails at 0.5 seconds and cuts off its sibling's wait of 0.7, so "end" is
        // never said. The tree starts over, and at 0.9 the second round is only 0.4 old.
        Assert.Equal(["begin", "begin"], _said);
    }

    [Fact]
    public void A_random_choice_holds_until_its_task_ends()
    {
        SequenceTask Twice(string word) => new(Say(word), new WaitTask(0.05f), Say(word));
        Plant(new RandomTask(Twice("a"), Twice("b")));

        _sandbox.Run(2);

        // A new choice in the middle of a task would give a mixed pair. The run may stop after a
        // first word, and pair[^1] then compares that word with itself.
        Assert.All(_said.Chunk(2), pair => Assert.Equal(pair[0], pair[^1]));
        Assert.Equal(["a", "b"], _said.Distinct().Order());
    }

    private static void Plant(BehaviourTask root) => Stage.Add(new SceneObject("Tree")).Add(new BehaviourTree(root));

    private Speech Say(string word) => new(_said, word);

    private sealed class Speech(List<string> said, string word) : ActionTask
    {
        protected override void OnStart() => said.Add(word);
    }

    private sealed class Check(SharedVariable<bool> flag) : ConditionalTask
    {
        protected override BehaviourStatus OnTick() => Answer(flag.Value);
    }
}
