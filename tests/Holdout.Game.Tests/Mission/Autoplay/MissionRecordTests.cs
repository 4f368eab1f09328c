/*
 * Pins the exact JSON text of a mission record, including field order and number format.
 */
using Holdout.Game.Mission.Autoplay;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class MissionRecordTests
{
    [Fact]
    public void A_record_is_one_line_of_json_with_its_fields_in_order()
    {
        var r = new MissionRecord(1, true, 14, 6, 120, 2, 60, 93.46);
        // Seconds are rounded to one decimal, 93.46 to 93.5, and "ended" is left out when the
        // mission did end.
        Assert.Equal("{\"level\":1,\"win\":true,\"kills\":14,\"headShots\":6,\"dollar\":120,\"gold\":2,\"exp\":60,\"seconds\":93.5}", r.ToJson());
    }

    [Fact]
    public void A_run_stopped_by_the_time_cap_says_it_did_not_end()
    {
        var r = new MissionRecord(3, false, 5, 9, 0, 0, 0, 600, Ended: false);
        // A whole number keeps its decimal, 600.0.
        Assert.Equal("{\"level\":3,\"win\":false,\"kills\":5,\"headShots\":9,\"dollar\":0,\"gold\":0,\"exp\":0,\"seconds\":600.0,\"ended\":false}", r.ToJson());
    }
}
