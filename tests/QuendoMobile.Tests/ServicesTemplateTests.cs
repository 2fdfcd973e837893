/*
 * Starts the services of the game's own boot template, waits until the essential ones are ready,
 * then requires Messages in first place and each listed service to be initialized.
 */
using Vornale.MessageSystem;
using Vornale.Services;

namespace QuendoMobile.Tests;

public sealed class ServicesTemplateTests : FrameworkTest
{
    [Fact]
    public void The_games_services_all_start_the_bus_first()
    {
        UseGameContent();

        AssetCatalog.Load<ObjectTemplate>("boot/services").Instantiate<ServiceLocator>().InitializeServices();
        RunUntil(() => ServiceLocator.IsEssentialServicesInitialized);

        Assert.IsType<Messages>(ServiceLocator.Services[0]);
        Assert.All(ServiceLocator.Services, service => Assert.True(service.IsInitialized, service.Name));
    }
}
