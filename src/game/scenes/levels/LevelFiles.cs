/*
 * Turns the level set into a list of lazy references, and a level file into the LevelConfigSO that
 * a level is played from. ReadLevel reads colours and tracks first, because the mode's targets are
 * checked against the colours that can come. It then reads the layout into a LevelTemplate and
 * keeps only that template's Build. Rules that span several fields are checked here, while
 * ChainSettings, HazardReader and BossReader read their own parts.
 */
namespace Tarvo.Scenes;

/// <summary>Reads the level set and the level files that it lists; docs/content.md describes them.</summary>
public sealed class LevelFiles(RunDataSO runData, ItemCatalog items, IReadOnlyDictionary<string, TutorialSO> tutorials)
{
    public const string SET_FILE = "levels/set.json";

    private const int BACKGROUNDS_PER_REGION = 3;

    /// <summary>
    /// Maps each name to itself, so that OneOf both checks the region and returns the text that
    /// goes into asset names.
    /// </summary>
    private static readonly Dictionary<string, string> _regions = new[] { "dusk", "aurora", "ember" }.ToDictionary(name => name);

    /// <summary>Reads the list alone. A level's own file is read each time the level starts.</summary>
    public static LevelSetSO ReadSet(RunDataSO runData, ItemCatalog items, IReadOnlyDictionary<string, TutorialSO> tutorials)
    {
        // The references share this one reader. Each captures only its file name and reads the
        // file when it is resolved.
        var reader = new LevelFiles(runData, items, tutorials);
        return new LevelSetSO(List().ConvertAll(file => new AssetReference<LevelConfigSO>(() => reader.Read(file))));
    }

    /// <summary>The files of the levels, in the order of play.</summary>
    public static List<string> List() => Assets.Json(SET_FILE, set => set.List(name => $"levels/{name.Text()}.json", atLeast: 1));

    public LevelConfigSO Read(string file) => Assets.Json(file, ReadLevel);

    /// <summary>
    /// The "tracks" node is walked twice: here for the balls and their speeds, and in ReadTemplate
    /// for the shape of the curves.
    /// </summary>
    private LevelConfigSO ReadLevel(ContentNode level)
    {
        var region = level["region"].OneOf(_regions);
        var colors = ChainSettings.ReadColors(level);
        var paths = level["tracks"].List(track => ChainSettings.ReadPath(track, colors), atLeast: 1);
        // Only the colours of the level and its tracks count here, not presets or hazards. One
        // colour other than Black is enough to pass. The error is put on the level's "colors" if
        // it has them, otherwise on its tracks.
        var dealt = paths.SelectMany(path => path.ContainsColors).Concat(colors);
        if (dealt.All(color => color == BallColor.Black))
            throw (level.Optional("colors") ?? level["tracks"]).Error("expected a colour that can be shot, which Black cannot");

        // Needs the finished paths, since DealtColors gathers the tracks' colours and presets from
        // them.
        var mode = ReadMode(level["mode"], DealtColors(level, colors, paths));
        var background = level.Optional("background")?.Int(1, BACKGROUNDS_PER_REGION) ?? 1;
        return new LevelConfigSO(
            background: Assets.Sprite($"backgrounds/{region}-{background}"),
            roadMaterial: TrackTemplate.Road(region),
            levelPrefab: ReadTemplate(level, region, mode).Build,
            mode: mode,
            containsBalls: colors.ConvertAll(BallLooks.Kind),
            targetScore: level.Optional("targetScore")?.Int(min: 1) ?? GameManager.MAX_STARS * GameManager.SCORE_PER_STAR,
            shotLimit: level.Optional("shotLimit")?.Int(min: 0) ?? LevelConfigSO.NO_SHOT_LIMIT,
            dropRewardConfig: level.Optional("rewards") is { } rewards ? items.ReadDropTable(rewards) : new([]),
            paths: paths,
            difficulty: ChainSettings.ReadDifficulty(level.Optional("difficulty")),
            tutorial: level.Optional("tutorial")?.OneOf(tutorials));
    }

    private static LevelTemplate ReadTemplate(ContentNode level, string region, GameModeSO mode)
    {
        var tracks = level["tracks"].List(track => Track.Read(track["anchors"]));
        // Keeps the order of the file's tracks, because a hazard names its track by an index into
        // this list.
        var curves = tracks.ConvertAll(track => track.Path);
        // A "boss" entry is read only in Boss mode; in another mode it is passed over, and the
        // template gets null.
        var boss = mode.GameMode == GameMode.Boss ? level["boss"] : null;
        return new LevelTemplate(
            region,
            level["shooter"].Point(),
            tracks,
            level.Optional("hazards")?.List(hazard => HazardReader.Read(hazard, region, curves)) ?? [],
            boss is null ? null : BossReader.Read(boss, region));
    }

    /// <summary>
    /// Every colour that can come onto a chain: the level's, each track's own and its presets, and those that a fire
    /// tower turns balls into. A thunder tower only deals the level's colours again.
    /// </summary>
    private static HashSet<BallColor> DealtColors(ContentNode level, List<BallColor> colors, List<PathSO> paths)
    {
        // Presets and hazard balls are filtered by IsColorMaterial before their colour is taken,
        // so that balls of other kinds add nothing to the set.
        var presets = paths.SelectMany(path => path.PresetBalls);
        var hazards = level.Optional("hazards")?.List(HazardReader.DealtBalls).SelectMany(balls => balls) ?? [];
        return
        [
            .. colors,
            .. paths.SelectMany(path => path.ContainsColors),
            .. presets.Concat(hazards).Where(ball => ball.IsColorMaterial()).Select(ball => ball.BallColor),
        ];
    }

    /// <summary>
    /// Only CollectBalls uses the dealt colours. Kinds without a case of their own become ClearAll.
    /// </summary>
    private GameModeSO ReadMode(ContentNode mode, HashSet<BallColor> dealt) => mode["kind"].Enum<GameMode>() switch
    {
        GameMode.Boss => new BossModeSO(runData),
        GameMode.CollectBalls => new CollectBallsModeSO(ReadTargets(mode["targets"], dealt)),
        GameMode.Defense => new DefenseModeSO(mode["seconds"].Float(min: 1)),
        _ => new ClearAllModeSO(),
    };

    private static List<CollectTargetItem> ReadTargets(ContentNode targets, HashSet<BallColor> dealt)
    {
        HashSet<BallColor> taken = [];
        return targets.List(
            target =>
            {
                var color = ChainSettings.ReadColor(target["color"]);
                // Add returns false for a colour already in the set, so with two "targets" of one
                // colour the second is the one reported.
                target["color"].Expect(taken.Add(color), "a colour that no other target has");
                target["color"].Expect(dealt.Contains(color), "a colour that the tracks deal, or the level could never be won");
                return new CollectTargetItem(BallLooks.Kind(color), target["amount"].Int(min: 1));
            },
            atLeast: 1);
    }
}
