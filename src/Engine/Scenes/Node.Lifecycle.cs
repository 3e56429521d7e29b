namespace FifteenBanners.Engine;

public partial class Node
{
    private List<Routine>? _routines;
    private bool _isOpenRoot;
    private bool _createdWithParent;
    private bool _created;
    private bool _started;

    /// <summary>The node's own switch. It is shown and runs only while its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    public bool ActiveInTree { get; private set; }

    /// <summary>Changes at every deactivation, which retires whatever was scheduled before it.</summary>
    internal int Activation { get; private set; }

    /// <summary>Runs a routine up to its first wait. It can start and go on only while this node is active.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps)
    {
        if (!ActiveInTree)
        {
            return null;
        }

        var routine = new Routine(this, steps);
        (_routines ??= []).Add(routine);
        Runtime.Current.Scheduler.AddRoutine(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Called once, when the node first becomes active in the tree. Parents come before their children.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called each time the node becomes active in the tree.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, at the beginning of the first frame that finds the node active.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called each time the node stops being active in the tree, after its routines were ended.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called on active nodes when the app is put in the background.</summary>
    protected internal virtual void OnPause()
    {
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void SetOpenRoot(bool open)
    {
        _isOpenRoot = open;
        Refresh();
    }

    internal void StartIfActive()
    {
        if (ActiveInTree && !_started)
        {
            _started = true;
            Schedule();
            OnStart();
        }
    }

    private void Refresh()
    {
        bool active = Active && (Parent?.ActiveInTree ?? _isOpenRoot);
        if (active == ActiveInTree)
        {
            if (_createdWithParent && Parent is { _created: true })
            {
                CreateHidden();
            }

            return;
        }

        ActiveInTree = active;
        if (active)
        {
            Enable();
        }
        else
        {
            Disable();
        }

        // A child that is enabled may reorder its siblings; going round again catches any that were passed over.
        int version;
        do
        {
            version = _childrenVersion;
            for (int i = 0; i < _children.Count; i++)
            {
                _children[i].Refresh();
            }
        }
        while (version != _childrenVersion);
    }

    private void Enable()
    {
        Schedule();
        Create();
        if (ActiveInTree)
        {
            OnEnable();
        }
    }

    private void Disable()
    {
        Activation++;
        while (_routines is { Count: > 0 })
        {
            _routines[^1].Stop();
        }

        OnDisable();
    }

    private void Schedule()
    {
        if (!_started)
        {
            Runtime.Current.Scheduler.QueueStart(this);
        }
        else if (this is IFrameStep)
        {
            Runtime.Current.Scheduler.AddStep(this);
        }
    }

    private void Create()
    {
        if (!_created)
        {
            _created = true;
            OnCreate();
        }
    }

    private void CreateHidden()
    {
        _createdWithParent = false;
        Create();
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Active || _children[i]._createdWithParent)
            {
                _children[i].CreateHidden();
            }
        }
    }
}
