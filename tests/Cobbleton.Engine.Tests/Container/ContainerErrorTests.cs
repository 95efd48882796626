/*
 * Provokes container failures by scenario name and compares the complete message text, including
 * the chain of types being resolved. Run sets up the bindings for one scenario and performs the
 * failing call, while the test methods check the exception and then use the same container again.
 * This second use matters because a failed resolve must leave behind neither chain entries nor
 * half-built instances.
 */
using Cobbleton.Engine.Container;

namespace Cobbleton.Engine.Tests.Container;

public sealed class ContainerErrorTests
{
    private readonly DependencyContainer _container = new();

    public ContainerErrorTests() => _container.Bind<Journal>().ToInstance(new Journal());

    [Theory]
    [InlineData("unbound", "No binding for IClock.")]
    [InlineData("unbound deep", "No binding for IClock, needed by Service (Outer → Service → IClock).")]
    [InlineData("duplicate", "IClock is already bound (to Clock, single); unbind it before binding it again.")]
    [InlineData("cycle", "Cyclic dependency: CycleA → ICycleB → CycleA.")]
    [InlineData("cycle of singles", "Cyclic dependency: CycleA → ICycleB → CycleA.")]
    [InlineData("interface as class", "Cannot construct IClock: it is an interface; bind it to a concrete class.")]
    [InlineData("unrelated class", "Cannot bind IClock to Service, which neither implements nor derives from it.")]
    [InlineData("not a component", "Cannot bind Service to a new component: Service is not a component.")]
    [InlineData("constructor throws", "The constructor of Broken failed (HoldsBroken → Broken): boom")]
    [InlineData("ambiguous constructors", "Ambiguous has 2 public constructors of 1 parameter; mark the one to use with [Inject].")]
    [InlineData("unused argument", "The argument 5 (Int32) fits no parameter of the constructor of Service.")]
    [InlineData("method returns null", "The method bound to IClock returned null (IClock).")]
    public void Failures_name_the_type_and_the_chain_and_leave_the_container_usable(string scenario, string message)
    {
        var error = Assert.Throws<ContainerException>(() => Run(scenario));

        Assert.Equal(message, error.Message);
        // Label is unbound as well, so this fails in turn, but its message must name Label alone.
        // Types left over from the first failure would show up here as a chain.
        Assert.Equal("No binding for Label.", Assert.Throws<ContainerException>(() => _container.Resolve<Label>()).Message);
    }

    [Fact]
    public void A_single_whose_injection_failed_is_not_kept_half_made()
    {
        _container.Bind<IClock>().To<Clock>().Single();
        _container.Bind<Injected>().Single();
        // Injected needs a Service, which has no binding yet, so the failure comes while the
        // object is being made.
        Assert.Throws<ContainerException>(() => _container.Resolve<Injected>());

        _container.Bind<Service>().Single();
        // With the missing binding added, the object must be built afresh. Had the failed one been
        // kept as the single, it would come back here with a null Service.
        var injected = _container.Resolve<Injected>();

        Assert.NotNull(injected.Service);
        Assert.Same(injected, _container.Resolve<Injected>());
    }

    /// <summary>
    /// Starts from a container in which only Journal is bound. Some scenarios fail at the binding
    /// call and others only on resolving.
    /// </summary>
    private void Run(string scenario)
    {
        var c = _container;
        switch (scenario)
        {
            case "unbound":
                c.Resolve<IClock>();
                break;
            case "unbound deep":
                // Service is reached through Outer, so the message has to name the direct
                // requester as well as the whole path to it.
                c.Bind<Outer>();
                c.Bind<Service>();
                c.Resolve<Outer>();
                break;
            case "duplicate":
                c.Bind<IClock>().To<Clock>().Single();
                // The message describes the existing binding, target and scope included, and not
                // the one being added.
                c.Bind<IClock>().To<Clock>();
                break;
            case "cycle":
                // Without detection, these two would construct each other until the stack
                // overflowed.
                c.Bind<CycleA>();
                c.Bind<ICycleB>().To<CycleB>();
                c.Resolve<CycleA>();
                break;
            case "cycle of singles":
                // Single scope does not break the cycle, because neither instance exists to be
                // handed out until its constructor has returned.
                c.Bind<CycleA>().Single();
                c.Bind<ICycleB>().To<CycleB>().Single();
                c.Resolve<CycleA>();
                break;
            case "interface as class":
                // With no target given, the contract serves as its own concrete type, and an
                // interface cannot be constructed.
                c.Bind<IClock>().Single();
                c.Resolve<IClock>();
                break;
            case "unrelated class":
                // A Type object is checked at run time, and the error comes from the binding call
                // itself, without any Resolve.
                c.Bind<IClock>().To(typeof(Service));
                break;
            case "not a component":
                c.Bind<Service>().ToNewComponent();
                break;
            case "constructor throws":
                // The failure lies one level down, so the message must carry both the chain and
                // the text of the inner exception.
                c.Bind<HoldsBroken>();
                c.Bind<Broken>();
                c.Resolve<HoldsBroken>();
                break;
            case "ambiguous constructors":
                c.Instantiate<Ambiguous>();
                break;
            case "unused argument":
                // Binding the clock satisfies Service's own dependency, leaving the surplus
                // argument 5 as the only possible fault.
                c.Bind<IClock>().To<Clock>();
                c.Instantiate<Service>(5);
                break;
            case "method returns null":
                c.Bind<IClock>().ToMethod(_ => null!);
                c.Resolve<IClock>();
                break;
            default:
                // A misspelt scenario raises a different exception type, so the test fails and
                // cannot pass by accident.
                throw new ArgumentOutOfRangeException(nameof(scenario), scenario, null);
        }
    }
}
