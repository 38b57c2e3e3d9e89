/*
 * Scans a 60 degree sector of range 3 around a rotated owner and checks which children it reports,
 * in which order, and that a repeated scan allocates nothing.
 */
using Engine.Physics;
using Interactions.Scanners;

namespace Game.Tests.Worlds;

public sealed class AreaScannerTests
{
    [Fact]
    public void A_scan_finds_each_object_in_its_sector_once_and_allocates_nothing()
    {
        using var loop = new TestLoop();
        // Ahead is about 27 degrees off forward, Beside about 76, and Beyond is 4 away. Two
        // colliders on each child would expose double counting.
        var owner = loop.Copy(
            """
            rotation: 90
            children:
              - components: { SphereCollider: {}, BoxCollider: {} }
                copies:
                  - { name: Ahead, position: [0.5, 0, 1] }
                  - { name: Above, position: [0, 2, 0] }
                  - { name: Beside, position: [2, 0, 0.5] }
                  - { name: Beyond, position: [0, 0, 4] }
            """
        );
        var scanner = new AreaScanner<BoxCollider>(
            owner.Transform,
            new AreaScannerData
            {
                Layer = LayerMask.All,
                Angle = 60,
                Range = 3,
            }
        );
        // Runs once unmeasured, so first-call allocations don't count.
        scanner.UpdateScan();

        Garbage.AssertNoneFrom(scanner.UpdateScan);

        Assert.Equal(["Ahead", "Above"], scanner.GetItems().Select(item => item.Name));
    }
}
