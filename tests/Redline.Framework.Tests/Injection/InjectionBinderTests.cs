/*
 * Checks what InjectionBinder hands out for each kind of binding: singleton, implementation,
 * value, factory and plain type. A test binds keys, then either injects a Consumer or asks for an
 * instance, and compares references or construction counts. The nested types at the end are the
 * targets and services, and some have injection points of their own.
 */
using Redline.Framework.Injection;

namespace Redline.Framework.Tests.Injection;

public class InjectionBinderTests
{
    private readonly InjectionBinder binder = new();

    [Fact]
    public void A_singleton_is_made_on_first_injection_and_shared()
    {
        // Made is static and other tests construct Counted too, so it has to start from zero here.
        Counted.Made = 0;
        binder.Bind<Counted>().ToSingleton();
        Assert.Equal(0, Counted.Made);

        var first = new Consumer();
        var second = new Consumer();
        binder.Inject(first);
        binder.Inject(second);

        Assert.Equal(1, Counted.Made);
        Assert.Same(first.Field, second.Field);
        Assert.Same(first.Field, first.Property);
    }

    [Fact]
    public void An_interface_bound_to_an_implementation_gets_its_own_injection()
    {
        binder.Bind<Counted>().ToSingleton();
        binder.Bind<IService>().To<Service>().ToSingleton();

        var service = binder.GetInstance<IService>();

        Assert.IsType<Service>(service);
        // The cast reaches the implementation's own injected member, which must be the same
        // singleton the binder gives out directly.
        Assert.Same(binder.GetInstance<Counted>(), ((Service)service).Counted);
    }

    [Fact]
    public void Without_singleton_every_injection_gets_a_new_instance()
    {
        // With no To call, the key type is itself the type to construct.
        binder.Bind<Counted>();

        Assert.NotSame(binder.GetInstance<Counted>(), binder.GetInstance<Counted>());
    }

    [Fact]
    public void A_value_is_handed_out_as_given_and_injected_once()
    {
        binder.Bind<Counted>().ToSingleton();
        var value = new Service();
        binder.Bind<IService>().ToValue(value);

        Assert.Same(value, binder.GetInstance<IService>());
        Assert.NotNull(value.Counted);
    }

    [Fact]
    public void A_local_value_wins_over_bindings_for_members_it_fits()
    {
        binder.Bind<Counted>().ToSingleton();
        var local = new Counted();
        var consumer = new Consumer();

        // Counted is bound as well, so without the local argument both members would get the
        // singleton instead.
        binder.Inject(consumer, local);

        Assert.Same(local, consumer.Field);
        Assert.Same(local, consumer.Property);
    }

    [Fact]
    public void Binding_twice_throws_and_unbinding_first_allows_a_replacement()
    {
        binder.Bind<IService>().To<Service>();

        Assert.Throws<InjectionException>(() => binder.Bind<IService>());
        // The key is still taken by the first Bind, so it must be freed before another
        // implementation can be bound.
        binder.Unbind<IService>();
        binder.Bind<IService>().To<OtherService>().ToSingleton();

        Assert.IsType<OtherService>(binder.GetInstance<IService>());
    }

    [Fact]
    public void A_missing_binding_names_the_member_that_needed_it()
    {
        var error = Assert.Throws<InjectionException>(() => binder.Inject(new Consumer()));

        Assert.Contains(typeof(Counted).FullName!, error.Message);
        // The dot after the class name asks for a member name to follow, not just the type that
        // was being injected.
        Assert.Contains("Consumer.", error.Message);
    }

    [Fact]
    public void A_cycle_is_reported_instead_of_overflowing()
    {
        // Making a Cyclic needs a Cyclic for its Self field, so construction asks for the very
        // instance it is still making.
        binder.Bind<Cyclic>().ToSingleton();

        var error = Assert.Throws<InjectionException>(() => binder.GetInstance<Cyclic>());
        Assert.Contains("cycle", error.Message);
    }

    [Fact]
    public void Binding_a_type_that_does_not_fit_the_key_throws()
    {
        Assert.Throws<InjectionException>(() => binder.Bind<IService>().ToValue(new Counted()));
    }

    [Fact]
    public void A_factory_singleton_is_called_once_on_first_use()
    {
        var calls = 0;
        binder.Bind<Counted>().ToFactory(() =>
        {
            // Two requests must leave this at 1, as the singleton keeps the factory's first
            // result.
            calls++;
            return new Counted();
        }).ToSingleton();

        binder.GetInstance<Counted>();
        binder.GetInstance<Counted>();

        Assert.Equal(1, calls);
    }

    internal interface IService
    {
    }

    internal sealed class Counted
    {
        public static int Made;

        public Counted()
        {
            Made++;
        }
    }

    internal sealed class Service : IService
    {
        [Inject]
        public Counted Counted { get; private set; } = null!;
    }

    internal sealed class OtherService : IService
    {
    }

    internal class ConsumerBase
    {
        /// <summary>
        /// Reflection on Consumer does not return a base type's private members, so this is only
        /// filled if the binder also looks at the base types.
        /// </summary>
        [Inject]
        private Counted? property { get; set; }

        public Counted? Property => property;
    }

    internal sealed class Consumer : ConsumerBase
    {
        [Inject]
        public Counted? Field = null;
    }

    internal sealed class Cyclic
    {
        [Inject]
        public Cyclic? Self = null;
    }
}
