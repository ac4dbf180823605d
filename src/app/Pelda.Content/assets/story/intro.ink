// The first run. The map pans to Darius before intro2, and back to the first mission before intro3.

=== intro1 ===
# SET:Jack:CENTER:LEFT
Jack: Gullwick. One harbour, a thousand corners, and not a speed limit anyone remembers.
Jack: I'm Jack. Twelve years a cop. I never caught the good ones, so I joined them.
Jack: You must be the new crew boss. Congratulations. I'm the crew.
Jack: Before you order jackets, you should see who owns these streets.
-> END

=== intro2 ===
# SET:Darius:RIGHT:LEFT
Darius: Officer Reynolds. Lost your badge, and now your way?
# SET:Jack:LEFT:RIGHT
Jack: Evening, Darius. Just showing the new boss where we'll be parking.
Darius: Every driver in this city owes me. I keep them all in a little red book.
Darius: Scout my streets, by all means. I'll save you a page.
-> END

=== intro3 ===
# SET:Jack:CENTER:LEFT
Jack: He won't race a nobody. So we scout, street by street, until we're somebody.
Jack: Tap the Scout mission, pick me, and start the run. The right skill fills the bar faster.
Jack: When the bar is full and the clock runs out, tap again to claim. That opens new jobs.
Jack: Jobs pay Cash, and Cash levels us up on the Crew screen. Let's roll, boss.
-> END
