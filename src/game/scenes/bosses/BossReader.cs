/*
 * Turns a boss's description into a delegate that builds the boss. Reading and building are
 * separate: the whole tree is parsed and checked when Read runs, and gives nested TaskTemplate
 * functions. They create tasks only when BossTemplate.Build hands them a BossParts, so each boss
 * built gets its own tasks and shared state. ReadTask is the centre, and calls itself through
 * Composite and ReadRepeat for nested tasks.
 */
using Tarvo.AI;
using TaskTemplate = System.Func<Tarvo.Scenes.BossParts, Tarvo.Platform.Behaviour.BehaviourTask>;

namespace Tarvo.Scenes;

/// <summary>Reads a level's "boss" with its behaviour tree; docs/content.md describes them.</summary>
public sealed class BossReader
{
    /// <summary>
    /// These bounds hold for patrols and missiles alike.
    /// </summary>
    private const float SLOWEST = 0.1f;
    private const float FASTEST = 20;
    private const float DEFAULT_MISSILE_SPEED = 4;
    private const string IS_DEAD = "isDead";
    private const string DESTROY = "destroy";

    private static readonly Dictionary<string, Func<Projectile>> _missiles = new()
    {
        ["slow"] = MissileTemplates.Slow,
        ["freeze"] = MissileTemplates.Freeze,
        ["ice"] = MissileTemplates.Ice,
    };

    /// <summary>
    /// Maps each name to itself, so that OneOf can check an animation name in the same way as it
    /// looks up missiles and words.
    /// </summary>
    private static readonly Dictionary<string, string> _animations =
        BossAnimations.All().ToDictionary(clip => clip.Name, clip => clip.Name);

    /// <summary>
    /// Tasks that are written as a bare word. Those that take a variable from BossParts share it
    /// with the other tasks of the same boss.
    /// </summary>
    private static readonly Dictionary<string, TaskTemplate> _words = new()
    {
        [IS_DEAD] = _ => new IsDead(),
        ["isHurt"] = boss => new IsHurt(boss.IsHurt),
        ["resetHurt"] = boss => new ResetHurt(boss.IsHurt),
        ["isAttackable"] = boss => new IsAttackable(boss.Attackable),
        [DESTROY] = _ => new Destroy(),
    };

    private readonly ContentNode _boss;
    /// <summary>
    /// Keyed by the field that marks a task. A reader gets the whole task and that field's value;
    /// the whole task matters only to those with a second field, "times" or "speed".
    /// </summary>
    private readonly Dictionary<string, Func<ContentNode, ContentNode, TaskTemplate>> _readers;

    private BossReader(ContentNode boss)
    {
        _boss = boss;
        _readers = new()
        {
            ["first"] = (_, list) => Composite(list, children => new SelectorTask(children)),
            ["together"] = (_, list) => Composite(list, children => new ParallelTask(children)),
            ["random"] = (_, list) => Composite(list, children => new RandomTask(children)),
            ["repeat"] = ReadRepeat,
            ["wait"] = (_, seconds) => ReadWait(seconds),
            ["animate"] = (_, name) => ReadAnimate(name),
            ["patrol"] = (_, speed) => ReadPatrol(speed),
            ["attack"] = (task, list) => ReadAttack(task, list, (missiles, from, speed) => new Attack(missiles, from, speed)),
            ["attackBall"] = (task, list) =>
                ReadAttack(task, list, (missiles, from, speed) => new AttackToBall(missiles, from, speed)),
            ["setAttackable"] = (_, value) => ReadSetAttackable(value),
        };
    }

    public static Func<Destructable> Read(ContentNode boss, string region)
    {
        var at = boss["at"].Point();
        // A boss may have no route, but a route that is given needs at least one point.
        var route = boss.Optional("route")?.List(point => point.Point(), atLeast: 1) ?? [];
        boss["at"].Expect(CanBeHit([at, .. route]), "a place that shots can reach, on its own or along its route");
        var behaviour = new BossReader(boss).ReadBehaviour(boss["behaviour"]);
        return new BossTemplate(region, at, boss["health"].Int(min: 1), route, behaviour).Build;
    }

    /// <summary>
    /// Whether a shot can touch a boss that moves among these places. It moves in straight lines between them, so it never
    /// leaves the box around them; a shot is taken back half a ball beyond the bound.
    /// </summary>
    private static bool CanBeHit(List<Vector2> places)
    {
        // The places' bounding box must overlap the box of this reach around the origin. With a
        // reach of 5 along x, places at -9 and 7 pass, while 6 and 8 fail because the lowest is
        // above 5. The list is never empty, since it starts with the boss's own place.
        var reach = LevelTemplate.ShotReach + new Vector2(BossTemplate.HIT_RADIUS + Ball.BALL_SIZE);
        var (low, high) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        return high.X >= -reach.X && low.X <= reach.X && high.Y >= -reach.Y && low.Y <= reach.Y;
    }

    private static bool IsWord(ContentNode node, string word) => node.IsText && node.Text() == word;

    private static TaskTemplate ReadWait(ContentNode node)
    {
        var seconds = node.Float(min: 0);
        return _ => new WaitTask(seconds);
    }

    private static TaskTemplate ReadAnimate(ContentNode node)
    {
        var name = node.OneOf(_animations);
        return boss => new SetSpineTrigger(boss.Skeleton, name, looping: name == BossAnimations.IDLE);
    }

    private static TaskTemplate ReadSetAttackable(ContentNode node)
    {
        var value = node.Bool();
        return boss => new SetAttackable(value, boss.Attackable);
    }

    /// <summary>
    /// Serves both kinds of attack, which differ only in the task that create makes. Missile names
    /// and speed are checked while reading; the mouth is known only once a boss is built.
    /// </summary>
    private static TaskTemplate ReadAttack(
        ContentNode task, ContentNode list, Func<List<Func<Projectile>>, Transform, float, BehaviourTask> create)
    {
        var missiles = list.List(kind => kind.OneOf(_missiles), atLeast: 1);
        var speed = task.Optional("speed")?.Float(SLOWEST, FASTEST) ?? DEFAULT_MISSILE_SPEED;
        return boss => create(missiles, boss.Mouth, speed);
    }

    // Only the first branch can cut in on all the others, and without "destroy" the level could never be won.
    private TaskTemplate ReadBehaviour(ContentNode branches)
    {
        var death = branches.List(branch => branch, atLeast: 1)[0];
        // A first branch that is not a list becomes an empty one, so that the check below reports
        // it with its own message.
        var steps = death.IsList ? death.List(step => step) : [];
        // The pattern needs two steps or more: "isDead" and "destroy" alone pass, a lone "isDead"
        // does not.
        death.Expect(
            steps is [var first, .., var last] && IsWord(first, IS_DEAD) && IsWord(last, DESTROY),
            $"the death first: [\"{IS_DEAD}\", ..., \"{DESTROY}\"]");
        return Composite(branches, children => new SelectorTask(children));
    }

    /// <summary>
    /// The node's form picks the task: text is a word, a list is a sequence, and anything else is
    /// known by its fields. The first reader whose field is present wins, so a task should carry
    /// only one of those fields.
    /// </summary>
    private TaskTemplate ReadTask(ContentNode task)
    {
        if (task.IsText)
            return task.OneOf(_words);
        if (task.IsList)
            return Composite(task, children => new SequenceTask(children));

        foreach (var (name, read) in _readers)
        {
            if (task.Optional(name) is { } value)
                return read(task, value);
        }

        throw task.Error($"expected a task with one of the fields {string.Join(", ", _readers.Keys)}");
    }

    /// <summary>
    /// Children are read at once, so a mistake deep in the tree shows up during reading. The
    /// returned function then builds them in list order for the boss it is given.
    /// </summary>
    private TaskTemplate Composite(ContentNode list, Func<BehaviourTask[], BehaviourTask> create)
    {
        var children = list.List(ReadTask, atLeast: 1);
        return boss => create([.. children.Select(child => child(boss))]);
    }

    private TaskTemplate ReadRepeat(ContentNode task, ContentNode body)
    {
        var child = ReadTask(body);
        // Stays null when the field is absent, and is passed on like that.
        var times = task.Optional("times")?.Int(min: 1);
        return boss => new RepeatTask(child(boss), times);
    }

    /// <summary>
    /// The route is required only where a patrol is used. Patrols in one tree share the route and
    /// its index, so they work on the same progress along it.
    /// </summary>
    private TaskTemplate ReadPatrol(ContentNode node)
    {
        var speed = node.Float(SLOWEST, FASTEST);
        node.Expect(_boss.Optional("route") is not null, "the boss to have a \"route\" to patrol");
        return boss => new Patrol(speed, boss.RouteIndex, boss.Route);
    }
}
