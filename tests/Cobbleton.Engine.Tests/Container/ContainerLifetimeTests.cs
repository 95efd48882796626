/*
 * Checks how long the container keeps what it makes and who shares it, for plain classes, ready
 * instances, factory methods, new components and templates. The constructor binds a Journal into a
 * fresh container for every test, because Clock cannot be constructed without one. The usual
 * pattern is to bind, resolve twice and compare references. Component tests also need the headless
 * host, whose world holds the scenes and game objects, and Dispose closes it.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Container;

public sealed class ContainerLifetimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DependencyContainer _container = new();
    private readonly Journal _journal = new();

    public ContainerLifetimeTests() => _container.Bind<Journal>().ToInstance(_journal);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Lifetime.Single, true, true)]
    [InlineData(Lifetime.Cached, true, false)]
    [InlineData(Lifetime.PerRequest, false, false)]
    public void Lifetimes_keep_and_share_instances(Lifetime lifetime, bool sameTwice, bool sharedWithClassBinding)
    {
        var binding = _container.Bind<IClock>().To<Clock>();
        _ = lifetime switch
        {
            Lifetime.Single => binding.Single(),
            Lifetime.Cached => binding.Cached(),
            _ => binding.PerRequest(),
        };
        // A second binding to the same class tells the lifetimes apart: Single hands both bindings
        // one Clock, Cached keeps one for its own binding, and PerRequest makes a new one at each
        // call.
        _container.Bind<Clock>().Single();

        var first = _container.Resolve<IClock>();
        Assert.Equal(sameTwice, ReferenceEquals(first, _container.Resolve<IClock>()));
        Assert.Equal(sharedWithClassBinding, ReferenceEquals(first, _container.Resolve<Clock>()));
    }

    [Fact]
    public void An_instance_is_handed_out_as_it_is_and_its_callback_runs_once()
    {
        var clock = new Clock(new Journal());
        var calls = 0;
        _container.Bind<IClock>().ToInstance(clock).WhenCreated(_ => calls++);

        Assert.Same(clock, _container.Resolve<IClock>());
        Assert.Same(clock, _container.Resolve<IClock>());
        // Two resolves but one call: the callback belongs to the instance, not to the request.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Every_world_holds_its_own_container_which_resolves_itself()
    {
        using var nextRun = new HeadlessHost();
        var first = _host.World.Get<DependencyContainer>();
        var second = nextRun.World.Get<DependencyContainer>();

        Assert.NotSame(first, second);
        Assert.Same(first, first.Resolve<DependencyContainer>());
    }

    [Fact]
    public void A_method_makes_instances_from_what_it_resolves()
    {
        _container.Bind<IClock>().To<Clock>().Single();
        // Cached keeps the method's first result, and the clock inside it is the shared Single
        // one, so both reference checks hold.
        _container.Bind<Service>().ToMethod(c => new Service(c.Resolve<IClock>())).Cached();

        var service = _container.Resolve<Service>();
        Assert.Same(service, _container.Resolve<Service>());
        Assert.Same(_container.Resolve<IClock>(), service.Clock);
        Assert.Equal(typeof(Clock), _container.ConcreteTypeOf(typeof(IClock)));
    }

    [Fact]
    public void A_new_component_is_injected_before_it_wakes_and_a_callback_can_make_it_persistent()
    {
        _container.Bind<IClock>().To<Clock>().Single();
        _container.Bind<Awakener>().ToNewComponent().Single()
            .WhenCreated(a => GameObject.DontDestroyOnLoad(a.GameObject));

        var awakener = _container.Resolve<Awakener>();

        Assert.True(awakener.ClockSetAtAwake);
        Assert.Equal("Awakener", awakener.GameObject.Name);
        Assert.True(awakener.GameObject.ActiveInHierarchy);
        Assert.Same(_host.World.Scenes.PersistentScene, awakener.GameObject.Scene);
        Assert.Same(awakener, _container.Resolve<Awakener>());
    }

    [Fact]
    public void A_template_is_made_by_the_hook_and_every_component_in_it_is_injected()
    {
        _container.Bind<IClock>().To<Clock>().Single();
        GameObject MakeTemplate()
        {
            var root = GameObject.CreateInactive("Logger");
            var child = new GameObject("Panel", root.Transform);
            child.AddComponent<Awakener>();
            // The root gets its component after the child does, yet Resolve must return the
            // root's, as the name check shows.
            root.AddComponent<Awakener>();
            return root;
        }
        _container.Bind<Awakener>().ToTemplate(MakeTemplate).Cached();

        var made = _container.Resolve<Awakener>();

        Assert.Equal("Logger", made.GameObject.Name);
        // The root was made inactive, which holds back Awake until here; by then both components
        // must have their clock.
        made.GameObject.SetActive(true);
        Assert.All(made.GameObject.GetComponentsInChildren<Awakener>(includeInactive: true), a => Assert.True(a.ClockSetAtAwake));
        Assert.Same(made, _container.Resolve<Awakener>());
    }
}
