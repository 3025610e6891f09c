/*
 * Checks that the static QualitySettings are recorded in the rendered frame and do not leak
 * between hosts. The first World changes them, steps once and reads the frame back; the second,
 * created after the first is disposed, must show the defaults again.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Rendering;

[Collection("Host")]
public sealed class QualitySettingsTests
{
    [Fact]
    public void The_frame_records_the_quality_in_force_and_a_new_host_starts_from_the_defaults()
    {
        using (var world = new World())
        {
            world.Load("Q", () => new GameObject("Cam").AddComponent<Camera>());
            QualitySettings.SetQualityLevel(4);
            QualitySettings.lodBias = 2.5f;
            QualitySettings.shadowDistance = 50f;
            QualitySettings.shadowCascades = 4;
            QualitySettings.postProcessing = false;
            QualitySettings.targetFrameRate = 30;
            world.Step();
            var q = world.Host.LastFrame.Quality;
            Assert.Equal((4, 2.5f, 50f, 4, false, 30), (q.Level, q.LodBias, q.ShadowDistance, q.ShadowCascades, q.PostProcessing, q.TargetFrameRate));
            Assert.Equal(30, Application.targetFrameRate);
            // A level past the end is clamped to the last index of names instead of throwing,
            // which also leaves a changed level behind for the second World to reset.
            QualitySettings.SetQualityLevel(99);
            Assert.Equal(QualitySettings.names.Length - 1, QualitySettings.GetQualityLevel());
        }
        using (var world = new World())
        {
            Assert.Equal(1f, QualitySettings.lodBias);
            Assert.True(QualitySettings.postProcessing);
            Assert.Equal(2, QualitySettings.GetQualityLevel());
        }
    }
}
