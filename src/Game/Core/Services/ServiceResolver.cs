using System.Collections;

namespace Gymnast.Core;

/// <summary>
/// The registry of services by interface. Providers stay dormant until first asked for; candidates go by ascending
/// priority, then the fallback factories. Main thread only.
/// </summary>
public sealed class ServiceResolver : IServiceResolver
{
    private readonly List<IService> _activeProviders = new();
    private readonly List<ProviderWithPriority> _dormantProviders = new();
    private readonly List<(Type Type, Func<IService?> Factory)> _providerFactories = new();
    private readonly List<IService> _failedProviders = new();
    private readonly List<Type> _unprovidedServices = new();
    private readonly Dictionary<Type, IService> _serviceProviders = new();
    private readonly int _loggerModule;
    private readonly ITaskFactory _taskFactory;

    // Requests in flight, so that a second request joins the first instead of initialising a provider twice.
    private readonly Dictionary<Type, List<Action<TaskEnding, IService?>>> _pendingRequests = new();
    private readonly Dictionary<IService, InitInFlight> _initialising = new();

    public ServiceResolver(ITaskFactory taskFactory, int loggerModule)
    {
        _taskFactory = taskFactory;
        _loggerModule = loggerModule;
    }

    public ITaskFactory TaskFactory => _taskFactory;

    public IEnumerable<IService> ActiveProviders => _activeProviders;

    public IEnumerable<IService> Providers => _dormantProviders.Select(static d => d.Provider).ToList().Concat(_activeProviders);

    /// <summary>The providers whose initialisation failed.</summary>
    public IReadOnlyList<IService> FailedProviders => _failedProviders;

    public bool Init() => true;

    public bool AddService(Type serviceType)
    {
        if (!IsServiceInterface(serviceType))
        {
            CoreLogger.LogWarning(_loggerModule, $"cannot add incompatible type {serviceType.Name} to loader of {nameof(IService)}");
            return false;
        }
        if (IsServiceKnown(serviceType))
        {
            CoreLogger.LogDebug(_loggerModule, $"service {serviceType.Name} already handled by this container");
            return true;
        }
        _unprovidedServices.Add(serviceType);
        return true;
    }

    public int AddServices(IEnumerable<Type> serviceTypes)
    {
        int added = 0;
        foreach (var t in serviceTypes)
        {
            if (!IsServiceInterface(t) || IsServiceKnown(t)) continue;
            _unprovidedServices.Add(t);
            added++;
        }
        return added;
    }

    public void AddProvider(IService provider, int priority)
    {
        if (IsProviderKnown(provider))
        {
            CoreLogger.LogDebug(_loggerModule, $"provider {provider.GetType().Name} already handled by this container");
            return;
        }
        _dormantProviders.Add(new ProviderWithPriority(provider, priority));
    }

    public int AddProviders(IEnumerable<IService> providers)
    {
        int added = 0;
        foreach (var p in providers)
        {
            if (IsProviderKnown(p)) continue;
            _dormantProviders.Add(new ProviderWithPriority(p, 0));
            added++;
        }
        return added;
    }

    /// <summary>Registers a fallback factory for a provider type; a later one for the same type replaces it in place.</summary>
    public void AddProvider<TProvider>(Func<TProvider?> factory) where TProvider : class, IService
    {
        int i = _providerFactories.FindIndex(static f => f.Type == typeof(TProvider));
        if (i >= 0) _providerFactories[i] = (typeof(TProvider), factory);
        else _providerFactories.Add((typeof(TProvider), factory));
    }

    public T? Get<T>() where T : class => Get(typeof(T)) as T;

    public IService? Get(Type serviceType)
    {
        if (FetchService(serviceType) is { } cached) return cached;
        CoreLogger.LogDebug(_loggerModule, $"adding service {serviceType.Name}, now looking for provider...");
        return ActivateNow(serviceType);
    }

    public void Get<T>(Action<TaskEnding, T?> handler) where T : class
    {
        var type = typeof(T);
        if (FetchService(type) is { } cached)
        {
            handler(TaskEnding.Done, cached as T);
            return;
        }
        void Answer(TaskEnding ending, IService? service) => handler(ending, service as T);
        if (_pendingRequests.TryGetValue(type, out var waiting))
        {
            waiting.Add(Answer);
            return;
        }
        _pendingRequests[type] = new List<Action<TaskEnding, IService?>> { Answer };
        CoreLogger.LogDebug(_loggerModule, $"adding service {type.Name}, now looking for provider...");
        _taskFactory.FromEnumerableAction(() => ActivateStepped(type)).Start(-1);
    }

    /// <summary>Provides every known service that is not provided yet.</summary>
    public void StartProviders()
    {
        CoreLogger.LogDebug(_loggerModule, "resolver starting all providers...");
        foreach (var type in _unprovidedServices.ToList())
            if (Get(type) is { } provider)
                CoreLogger.LogDebug(_loggerModule, $"resolver will now provide for service {type.Name} with {provider.GetType().Name}");
    }

    private static bool IsServiceInterface(Type t) => t.IsInterface && typeof(IService).IsAssignableFrom(t);

    private bool IsServiceKnown(Type t) => _serviceProviders.ContainsKey(t) || _unprovidedServices.Contains(t);

    private bool IsProviderKnown(IService p)
        => _dormantProviders.Any(d => ReferenceEquals(d.Provider, p))
           || _failedProviders.Any(f => ReferenceEquals(f, p))
           || _activeProviders.Any(a => ReferenceEquals(a, p));

    private IService? FetchService(Type type)
    {
        if (_serviceProviders.TryGetValue(type, out var provider)) return provider;
        if (!_unprovidedServices.Contains(type))
        {
            CoreLogger.LogNotice(_loggerModule, $"requested service {type.Name} is not known to this container!");
            return null;
        }
        var active = _activeProviders.FirstOrDefault(p => type.IsInstanceOfType(p));
        if (active is null) return null;
        CoreLogger.LogDebug(_loggerModule, $"adding service {type.Name}, provided by {active.GetType().Name}");
        _serviceProviders[type] = active;
        return active;
    }

    private List<IService> Candidates(Type type)
        => _dormantProviders.Where(d => type.IsInstanceOfType(d.Provider)).OrderBy(static d => d.Priority).Select(static d => d.Provider).ToList();

    /// <summary>Providers of the type from the fallback factories, each made only when the caller asks for the next.</summary>
    private IEnumerable<IService> FactoryProducts(Type type)
    {
        foreach (var (providerType, factory) in _providerFactories.ToList())
            if (type.IsAssignableFrom(providerType) && factory() is { } product) yield return product;
    }

    private bool InitNow(IService provider) => provider.GetInitializer(this).Handle() == TaskEnding.Done;

    private IService? ActivateNow(Type type)
    {
        foreach (var candidate in Candidates(type))
        {
            if (_initialising.ContainsKey(candidate)) continue; // a frame-stepped request is initialising it
            if (InitNow(candidate)) return Activated(type, candidate, fromDormant: true);
            Failed(type, candidate);
        }
        foreach (var product in FactoryProducts(type))
        {
            if (InitNow(product)) return Activated(type, product, fromDormant: false);
            CoreLogger.LogDebug(_loggerModule, $"failed to initalize provider for service {type.Name}");
        }
        return null;
    }

    private IEnumerator ActivateStepped(Type type)
    {
        foreach (var candidate in Candidates(type))
        {
            if (_initialising.TryGetValue(candidate, out var other))
            {
                // Another request is initialising this provider: wait for its outcome instead of starting it again.
                while (!other.Finished) yield return null;
                if (other.Ok)
                {
                    Answer(type, TaskEnding.Done, FetchService(type) ?? Activated(type, candidate, fromDormant: false));
                    yield break;
                }
                continue;
            }
            var flight = new InitInFlight();
            _initialising[candidate] = flight;
            var task = candidate.GetInitializer(this);
            task.Start(ending => { flight.Ok = ending == TaskEnding.Done; flight.Finished = true; }, -1);
            while (!flight.Finished) yield return null;
            _initialising.Remove(candidate);
            if (flight.Ok)
            {
                Answer(type, TaskEnding.Done, Activated(type, candidate, fromDormant: true));
                yield break;
            }
            Failed(type, candidate);
        }
        foreach (var product in FactoryProducts(type))
        {
            bool finished = false, ok = false;
            product.GetInitializer(this).Start(ending => { ok = ending == TaskEnding.Done; finished = true; }, -1);
            while (!finished) yield return null;
            if (ok)
            {
                Answer(type, TaskEnding.Done, Activated(type, product, fromDormant: false));
                yield break;
            }
            CoreLogger.LogDebug(_loggerModule, $"failed to initalize provider for service {type.Name}");
        }
        Answer(type, TaskEnding.Cancelled, null);
    }

    private void Answer(Type type, TaskEnding ending, IService? service)
    {
        if (!_pendingRequests.Remove(type, out var handlers)) return;
        foreach (var h in handlers) h(ending, service);
    }

    private IService Activated(Type type, IService provider, bool fromDormant)
    {
        CoreLogger.LogDebug(_loggerModule, $"successfully iniialized provider {provider.GetType().Name} for service {type.Name}");
        _serviceProviders[type] = provider;
        if (fromDormant)
        {
            int i = _dormantProviders.FindIndex(d => ReferenceEquals(d.Provider, provider));
            if (i >= 0) _dormantProviders.RemoveAt(i);
        }
        if (!_activeProviders.Contains(provider)) _activeProviders.Add(provider);
        _unprovidedServices.Remove(type);
        return provider;
    }

    private void Failed(Type type, IService provider)
    {
        CoreLogger.LogDebug(_loggerModule, $"failed to initalize provider {provider.GetType().Name} for service {type.Name}");
        int i = _dormantProviders.FindIndex(d => ReferenceEquals(d.Provider, provider));
        if (i >= 0) _dormantProviders.RemoveAt(i);
        _failedProviders.Add(provider);
    }

    private sealed class InitInFlight
    {
        public bool Finished;
        public bool Ok;
    }
}
