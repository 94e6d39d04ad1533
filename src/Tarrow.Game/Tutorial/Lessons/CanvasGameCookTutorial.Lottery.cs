using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

// The first scratch ticket. The pointer brings its own shade, so the ticket's is lifted meanwhile.
public sealed partial class CanvasGameCookTutorial
{
    public void ShowTutorForLotteryTicket(LotteryTicketView ticket) => Run(StateEnum.TutorForLotteryTicket,
        new("TutorForLotteryTicket_1", () =>
        {
            ticket.GetBgObj.Alpha = 0;
            Tutorial.Dim();
            Present(ticket.GetLotteryScratcher, text: null, asksForClick: false);
        }, Cue.TicketScratched),
        new("TutorForLotteryTicket_2", () =>
        {
            Tutorial.Dim();
            Present(ticket.GetButton, text: null, asksForClick: false);
        }, Cue.TicketTaken),
        new("TutorForLotteryTicket_3", () => (Flags.ShowTutorForLotteryTicket, ticket.GetBgObj.Alpha) = (false, 1)));
}
