/*
 * Exercises the ways the container builds or fills objects: direct instantiation, factories,
 * injection into an existing object, and the choice of constructor. The setup binds a journal and
 * a single clock, so comparing clock references shows whether a dependency really came from the
 * container.
 */
using Cobbleton.Engine.Container;

namespace Cobbleton.Engine.Tests.Container;

public sealed class ContainerCreationTests
{
    private readonly DependencyContainer _container = new();
    private readonly Journal _journal = new();

    public ContainerCreationTests()
    {
        _container.Bind<Journal>().ToInstance(_journal);
        _container.Bind<IClock>().To<Clock>().Single();
    }

    [Fact]
    public void Instantiate_fills_parameters_from_the_arguments_in_order_and_the_rest_from_bindings_without_callbacks()
    {
        var callbacks = 0;
        _container.Bind<Cell>().Single().WhenCreated(_ => callbacks++);

        // The two numbers fill the matching parameters in the order given, and the clock is
        // supplied by its binding.
        var cell = _container.Instantiate<Cell>(3, 7);

        Assert.Equal((3, 7), cell.Place);
        Assert.Same(_container.Resolve<IClock>(), cell.Clock);
        // Instantiate goes past the Cell binding, so neither its single scope nor its callback
        // applies.
        Assert.NotSame(cell, _container.Instantiate<Cell>(3, 7));
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void A_bound_factory_makes_new_instances_from_its_arguments_and_injected_dependencies()
    {
        _container.Bind<Cell.Factory>().Single();
        _container.Bind<Factory<string?, Label>>().Single();

        var factory = _container.Resolve<Cell.Factory>();
        var a = factory.Create(0, 1);
        var b = factory.Create(2, 5);
        // A null argument has no runtime type to match by, yet it must count as supplied for the
        // text while the clock is still injected.
        var label = _container.Resolve<Factory<string?, Label>>().Create(null);

        Assert.Equal(((0, 1), (2, 5)), (a.Place, b.Place));
        Assert.Same(a.Clock, b.Clock);
        Assert.Null(label.Text);
        Assert.Same(a.Clock, label.Clock);
    }

    [Fact]
    public void Inject_fills_marked_fields_properties_and_methods_of_an_existing_object_base_class_too()
    {
        // The target asks for a Service, so that needs a binding before Inject is called; the
        // target itself needs none.
        _container.Bind<Service>().Single();
        var target = new Injected();

        _container.Inject(target);

        Assert.Same(_container.Resolve<IClock>(), target.BaseClock);
        Assert.Same(_journal, target.Journal);
        Assert.Same(_container.Resolve<Service>(), target.Service);
    }

    [Fact]
    public void The_constructor_is_the_marked_one_else_the_public_one_with_most_parameters()
    {
        // Neither class is bound: Instantiate accepts a concrete class directly and resolves only
        // its constructor's dependencies.
        Assert.Equal("marked", _container.Instantiate<Chooser>().Picked);
        Assert.Equal("widest", _container.Instantiate<Widest>().Picked);
    }
}
