namespace Gymnast.Engine.Tests;

/// <summary>A behaviour that writes its lifecycle calls as "object.Call" into one log shared by the test.</summary>
public class CallLog : Behaviour
{
    /// <summary>The log of the running test; tests run one at a time, and <see cref="Begin"/> clears it.</summary>
    public static List<string> Lines { get; private set; } = new();

    /// <summary>Calls left out of the log, to keep the expected lists short.</summary>
    public static HashSet<string> Ignored { get; } = new();

    public static void Begin(params string[] ignored)
    {
        Lines = new List<string>();
        Ignored.Clear();
        foreach (var i in ignored) Ignored.Add(i);
    }

    public Action<CallLog>? OnUpdate;

    private void Write(string call)
    {
        if (!Ignored.Contains(call)) Lines.Add($"{Name}.{call}");
    }

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");

    /// <summary>A new object of that name carrying a logging behaviour, optionally under a parent.</summary>
    public static CallLog On(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<CallLog>();
    }

    /// <summary>Takes the lines logged so far and starts an empty log.</summary>
    public static List<string> Take()
    {
        var taken = Lines;
        Lines = new List<string>();
        return taken;
    }
}
