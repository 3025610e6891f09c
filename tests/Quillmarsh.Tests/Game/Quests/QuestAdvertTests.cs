/*
 * Sends quest-complete advert requests through a GameQuestWorld and checks that the first nine
 * only raise the advert manager's postpone counter, while the tenth shows one full-screen advert
 * for the QuestComplete scenario.
 */
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Config;

namespace Quillmarsh.Tests.Game.Quests;

[Collection("Host")]
public class QuestAdvertTests
{
    [Fact]
    public void Completed_waves_ask_the_advert_manager_and_every_tenth_request_shows_one()
    {
        using var ads = new AdFixture();
        var world = new GameQuestWorld();
        AdFixture.At(100f);
        for (int wave = 1; wave <= 9; wave++) world.RequestQuestCompleteAdvert();
        Assert.Equal(9, ads.Manager.m_iFullScreenPostpone);
        Assert.Equal(0, ads.Sdk.Count("ShowFullScreen"));

        world.RequestQuestCompleteAdvert();
        Assert.Equal(1, ads.Sdk.Count("ShowFullScreen"));
        Assert.Contains("Scenario QuestComplete", ads.Sdk.Calls);
    }
}
