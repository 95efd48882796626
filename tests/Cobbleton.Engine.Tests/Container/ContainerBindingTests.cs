/*
 * Covers the life of container bindings: creation callbacks, replacement after use, and eager
 * creation. Each test works on a fresh container in which one Journal instance is bound. Classes
 * and callbacks write a line to that journal when something is made, so comparing its lines shows
 * both the order of creation and that nothing was made twice.
 */
using Cobbleton.Engine.Container;

namespace Cobbleton.Engine.Tests.Container;

public sealed class ContainerBindingTests
{
    private readonly DependencyContainer _container = new();
    private readonly Journal _journal = new();

    public ContainerBindingTests() => _container.Bind<Journal>().ToInstance(_journal);

    [Fact]
    public void A_creation_callback_runs_after_the_instance_is_kept_so_resolving_it_again_returns_it()
    {
        IClock? inside = null;
        // The callback asks for the very contract being resolved. If the instance were kept only
        // after the callbacks, this would build a second clock or be taken for a cycle.
        _container.Bind<IClock>().To<Clock>().Single().WhenCreated((c, clock) => inside = c.Resolve<IClock>());

        var clock = _container.Resolve<IClock>();

        Assert.Same(clock, inside);
        Assert.Equal(new[] { "Clock made" }, _journal.Lines);
    }

    [Fact]
    public void A_callback_may_unbind_its_own_contract_and_bind_it_again_to_the_new_instance()
    {
        var registered = new List<Model>();
        // Replacing the binding while it is being resolved must not upset the outer call, which
        // still returns this model. The new binding has no callback, so the list holds one entry
        // even after a second Resolve.
        _container.Bind<Model>().Single().WhenCreated((c, model) =>
        {
            registered.Add(model);
            c.Unbind<Model>();
            c.Bind<Model>().ToInstance(model);
        });

        var model = _container.Resolve<Model>();

        Assert.Same(model, _container.Resolve<Model>());
        Assert.Equal(new[] { model }, registered);
        Assert.Equal(typeof(Model), _container.ConcreteTypeOf(typeof(Model)));
    }

    [Fact]
    public void Bindings_are_added_and_replaced_after_resolving()
    {
        _container.Bind<IClock>().To<Clock>().Single();
        var clock = _container.Resolve<IClock>();
        Assert.False(_container.HasBinding<Service>());

        // Per request means each Resolve builds a new Service, so the later one picks up whichever
        // clock is bound by then.
        _container.Bind<Service>().PerRequest();
        Assert.True(_container.HasBinding<Service>());
        Assert.Same(clock, _container.Resolve<Service>().Clock);

        var other = new Clock(new Journal());
        // Unbind reports whether there was a binding to remove, so a repeated call returns false
        // and does not throw.
        Assert.True(_container.Unbind<IClock>());
        Assert.False(_container.Unbind<IClock>());
        _container.Bind<IClock>().ToInstance(other);
        Assert.Same(other, _container.Resolve<Service>().Clock);
    }

    [Fact]
    public void Eager_bindings_are_made_when_the_outermost_installation_ends_in_binding_order()
    {
        // The inner installer finishes first, yet its eager clock waits until the game installer
        // is done too. Objects made early could otherwise ask for bindings that do not exist yet.
        _container.Install<GameInstaller>();

        Assert.Equal(new[] { "clock bindings done", "game bindings done", "Clock made", "Service made" }, _journal.Lines);
        _container.Resolve<Service>();
        _container.ResolveEager();
        Assert.Equal(4, _journal.Lines.Count);
    }

    [Fact]
    public void Eager_bindings_outside_an_installation_wait_for_an_explicit_call_and_those_already_made_are_not_made_again()
    {
        _container.Bind<IClock>().To<Clock>().PerRequest().Eager();
        _container.Bind<Service>().Cached().Eager().WhenCreated(_ => _journal.Write("Service made"));
        _container.Bind<Model>().Single().Eager().WhenCreated(_ => _journal.Write("Model made"));
        // Building Service also makes the clock it depends on, so two of the three eager bindings
        // are already made before the explicit call.
        _container.Resolve<Service>();
        Assert.Equal(new[] { "Clock made", "Service made" }, _journal.Lines);

        _container.ResolveEager();

        // Only Model is new. Even the per-request clock is not made again, since it has been made
        // once.
        Assert.Equal(new[] { "Clock made", "Service made", "Model made" }, _journal.Lines);
    }
}
