using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>
/// Every data table of a data folder, read once: the data check looks at the files as read, and the models
/// and content take their typed tables from here. A table that could not be read fails with its first error
/// when it is first asked for, since the game has no fallback values.
/// </summary>
public sealed class GameTables
{
    /// <summary>The twelve tables of the game.</summary>
    public static readonly string[] Files =
    [
        LanguageConfigData.File, AttributeData.File, RewardTaskData.File, WeaponData.File, LevelData.File, EnemyInfoData.File,
        LevelRewardData.File, SignData.File, TaskData.File, ProductData.File, InitConfigData.File, MapData.File,
    ];

    static GameTables? _current;

    readonly Dictionary<string, TableFile> _files = new(StringComparer.Ordinal);
    AttributeData? _attributes;
    EnemyInfoData? _enemies;
    InitConfigData? _initConfig;
    LanguageConfigData? _language;
    LevelData? _levels;
    LevelRewardData? _levelRewards;
    MapData? _maps;
    ProductData? _products;
    RewardTaskData? _timedTasks;
    SignData? _sign;
    TaskData? _tasks;
    WeaponData? _weapons;

    GameTables(string dataDirectory)
    {
        DataDirectory = dataDirectory;
        FolderExists = Directory.Exists(dataDirectory);
        foreach (string file in Files) _files[file] = TableFile.Read(dataDirectory, file);
    }

    public static GameTables Read(string dataDirectory) => new(dataDirectory);

    /// <summary>The tables the models read, installed with the progress services at start (each test installs its own).</summary>
    public static GameTables Current
    {
        get => _current ?? throw new InvalidOperationException("The game's tables have not been read.");
        set => _current = value;
    }

    public string DataDirectory { get; }
    /// <summary>Whether the data folder existed when the tables were read.</summary>
    public bool FolderExists { get; }

    /// <summary>A file as read, with its errors.</summary>
    public TableFile File(string fileName) =>
        _files.TryGetValue(fileName, out var file) ? file : throw new ArgumentException($"{fileName} is not a table of the game", nameof(fileName));

    public bool Has(string fileName) => File(fileName).WasRead;

    public AttributeData Attributes => _attributes ??= new(File(AttributeData.File));
    public EnemyInfoData Enemies => _enemies ??= new(File(EnemyInfoData.File));
    public InitConfigData InitConfig => _initConfig ??= new(File(InitConfigData.File));
    public LanguageConfigData Language => _language ??= new(File(LanguageConfigData.File));
    public LevelData Levels => _levels ??= new(File(LevelData.File));
    public LevelRewardData LevelRewards => _levelRewards ??= new(File(LevelRewardData.File));
    public MapData Maps => _maps ??= new(File(MapData.File));
    public ProductData Products => _products ??= new(File(ProductData.File));
    public RewardTaskData TimedTasks => _timedTasks ??= new(File(RewardTaskData.File));
    public SignData Sign => _sign ??= new(File(SignData.File));
    public TaskData Tasks => _tasks ??= new(File(TaskData.File));
    public WeaponData Weapons => _weapons ??= new(File(WeaponData.File));
}
